using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The text form of the preferences: one JSON object of key to value. Integers and strings become
/// <see cref="int"/> and <see cref="string"/>; any other value (a fraction, a boolean, a nested object,
/// a number too large for an integer) stays a <see cref="JsonElement"/> so that a rewrite gives it back
/// unchanged, since a later version of the program may have written it.
/// </summary>
internal static class PreferencesJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in a web page, so keep letters such as "č" readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Throws <see cref="FormatException"/> when the bytes are not a JSON object.</summary>
    public static OrderedDictionary<string, object> Parse(ReadOnlySpan<byte> utf8)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (utf8.StartsWith(bom)) utf8 = utf8[bom.Length..];

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8.ToArray());
        }
        catch (JsonException e)
        {
            throw new FormatException("not valid JSON: " + e.Message, e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException($"the top level is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object");

            var values = new OrderedDictionary<string, object>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
                values[property.Name] = ValueOf(property.Value);
            return values;
        }
    }

    public static byte[] Serialize(OrderedDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case int i: writer.WriteNumberValue(i); break;
                    case string s: writer.WriteStringValue(s); break;
                    case JsonElement raw: raw.WriteTo(writer); break;
                    default: writer.WriteNullValue(); break;
                }
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static object ValueOf(JsonElement value) => value.ValueKind switch
    {
        // A string holding an unpaired surrogate escape cannot become a .NET string safely; keep it raw.
        JsonValueKind.String when TryGetString(value, out string? s) => s,
        // TryGetInt32 refuses "1.5", "1e3" and values beyond the integer range; those stay raw.
        JsonValueKind.Number when value.TryGetInt32(out int i) => i,
        // Clone: the element must outlive the document it was read from.
        _ => value.Clone(),
    };

    private static bool TryGetString(JsonElement value, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text)
    {
        try
        {
            text = value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }
}
