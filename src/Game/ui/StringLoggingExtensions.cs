using System.Globalization;

namespace Game.UI;

/// <summary>Wraps log messages in rich-text mark-up. The message is not escaped: mark-up inside it stays mark-up.</summary>
public static class StringLoggingExtensions
{
    public static string Colored(this string message, Colors color) => Colored(message, color.ToString());

    /// <param name="colorCode">A colour name or a hex code such as #ff0000.</param>
    public static string Colored(this string message, string colorCode) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", colorCode, message);

    public static string Sized(this string message, int size) =>
        string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, message);

    public static string Bold(this string message) => string.Format(CultureInfo.InvariantCulture, "<b>{0}</b>", message);

    public static string Italics(this string message) => string.Format(CultureInfo.InvariantCulture, "<i>{0}</i>", message);
}
