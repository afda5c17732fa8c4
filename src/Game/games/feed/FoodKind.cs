namespace Game.Games.Feed;

/// <summary>
/// The kind of a food on the treadmill, read from its name: the part before "Prefab" ("FishPrefab(Clone)"
/// is a "Fish"); a name without "Prefab" is its own kind once the copy suffix is dropped. A food button
/// matches a food when its name contains the food's kind.
/// </summary>
public static class FoodKind
{
    public const string TemplateSuffix = "Prefab";
    public const string CloneSuffix = "(Clone)";
    public const string ButtonMark = "FoodButton";

    public static string Of(string foodName)
    {
        int prefab = foodName.IndexOf(TemplateSuffix, StringComparison.Ordinal);
        if (prefab >= 0) return foodName[..prefab];
        // Without the suffix dropped, no button would ever match a copy of such a template.
        return foodName.EndsWith(CloneSuffix, StringComparison.Ordinal) ? foodName[..^CloneSuffix.Length].TrimEnd() : foodName;
    }

    public static bool IsFoodButton(string objectName) => objectName.Contains(ButtonMark, StringComparison.Ordinal);

    public static bool Matches(string buttonName, string kind) => buttonName.Contains(kind, StringComparison.Ordinal);
}
