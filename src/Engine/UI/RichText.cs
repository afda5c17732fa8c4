using System.Text;

namespace Engine.UI;

/// <summary>
/// Mark-up in label texts (&lt;b&gt;, &lt;i&gt;, &lt;size=..&gt;, &lt;color=..&gt; and their closing
/// tags): labels draw the words without the tags rather than showing them raw.
/// </summary>
public static class RichText
{
    private static readonly string[] Tags = { "b", "i", "size", "color" };

    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TagLength(text, i) is int len and > 0)
            {
                i += len;
                continue;
            }
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }

    // The length of a known tag starting at i, or 0 when the '<' is ordinary text.
    private static int TagLength(string text, int i)
    {
        int close = text.IndexOf('>', i + 1);
        if (close < 0) return 0;
        var inner = text.AsSpan(i + 1, close - i - 1);
        if (inner.Length > 0 && inner[0] == '/') inner = inner[1..];
        int eq = inner.IndexOf('=');
        var name = eq >= 0 ? inner[..eq] : inner;
        foreach (var tag in Tags)
            if (name.Equals(tag, StringComparison.OrdinalIgnoreCase)) return close - i + 1;
        return 0;
    }
}
