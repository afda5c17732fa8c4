using System.Reflection;

namespace Game.Tests.Assets;

/// <summary>The string constants a name catalogue declares, so a test can check each has its asset.</summary>
internal static class DeclaredNames
{
    public static string[] Of(Type catalogue) => catalogue
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();
}
