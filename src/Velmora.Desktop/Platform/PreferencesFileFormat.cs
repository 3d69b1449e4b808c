/*
 * Turns a dictionary of typed preferences into indented UTF-8 JSON and back, working on bytes in
 * memory and keeping no state between calls. `Write` stores a type name beside each value, and
 * `Read` uses that name to decide how the value is parsed, so `TypeName` and the cases in
 * `TryReadValue` must agree. Damage is handled at two levels: an unusable document throws, while
 * an unusable entry costs only itself.
 */
using System.Globalization;
using System.Text.Json;

namespace Velmora.Desktop.Platform;

/// <summary>
/// The preferences file: a JSON object <c>{"format":1,"values":{key:{"type":…,"value":…}}}</c>.
/// Floats that JSON cannot hold as numbers (NaN, infinities) are written as text.
/// </summary>
internal static class PreferencesFileFormat
{
    public const int CurrentFormat = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, which disposal does; the buffer may
        // therefore be copied only after this block ends, or the JSON would be cut short.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", CurrentFormat);
            json.WriteStartObject("values");
            // Sorting makes equal settings give equal bytes whatever order the dictionary yields.
            // Ordinal comparison keeps that independent of the culture: "B" comes before "a".
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                json.WriteString("type", TypeName(value.Kind));
                json.WritePropertyName("value");
                WriteValue(json, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a file written by <see cref="Write"/>. Throws <see cref="JsonException"/> when the text is not
    /// such a file at all; single entries that cannot be read are left out and their keys listed in <paramref name="skipped"/>.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(ReadOnlySpan<byte> utf8, out List<string> skipped)
    {
        try
        {
            // `JsonDocument` checks string contents only when they are decoded, so bad text can
            // surface late, in the middle of the loop over entries. Converting that here leaves
            // callers one exception type for a damaged file.
            return ReadValues(utf8, out skipped);
        }
        catch (InvalidOperationException e)
        {
            // a stray byte or half a surrogate pair, in a key or a value: the text itself is damaged
            throw new JsonException("the file holds text that is not valid UTF-8 or UTF-16", e);
        }
    }

    private static Dictionary<string, PreferenceValue> ReadValues(ReadOnlySpan<byte> utf8, out List<string> skipped)
    {
        using var document = JsonDocument.Parse(utf8.ToArray());
        var root = document.RootElement;
        // The kind is tested before each lookup because `TryGetProperty` throws on an element that
        // is not an object; a root such as `[]` thus ends in the `JsonException` below.
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("values", out var entries)
            || entries.ValueKind != JsonValueKind.Object)
            throw new JsonException("not a preferences file");

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        skipped = [];
        foreach (var entry in entries.EnumerateObject())
        {
            // For a repeated key the last readable entry wins. A readable entry followed by an
            // unreadable one keeps its value, and the key is listed in `skipped` as well.
            if (TryReadValue(entry.Value, out var value))
                values[entry.Name] = value;
            else
                skipped.Add(entry.Name);
        }
        return values;
    }

    private static void WriteValue(Utf8JsonWriter json, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.String: json.WriteStringValue(value.Text); break;
            case PreferenceKind.Int: json.WriteNumberValue(value.Integer); break;
            // The finite test must come before the plain `Float` case, since the JSON writer
            // throws on NaN and infinities. Those fall through to text, e.g. "NaN", which
            // `TryReadValue` takes back through its float-from-string case.
            case PreferenceKind.Float when float.IsFinite(value.Real): json.WriteNumberValue(value.Real); break;
            case PreferenceKind.Float: json.WriteStringValue(value.Real.ToString(CultureInfo.InvariantCulture)); break;
            default: json.WriteBooleanValue(value.Flag); break;
        }
    }

    private static bool TryReadValue(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var raw))
            return false;

        switch (type.GetString())
        {
            case "string" when raw.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(raw.GetString()!);
                return true;
            // Both the stored type and the JSON kind must fit. An "int" of 3000000000 exceeds the
            // 32-bit range, so `TryGetInt32` fails and the entry ends in the default case as
            // unreadable.
            case "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out int integer):
                value = PreferenceValue.Of(integer);
                return true;
            case "float" when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out float real):
                value = PreferenceValue.Of(real);
                return true;
            case "float" when raw.ValueKind == JsonValueKind.String
                && float.TryParse(raw.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special):
                value = PreferenceValue.Of(special);
                return true;
            case "bool" when raw.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = PreferenceValue.Of(raw.GetBoolean());
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// These names are part of the file format and are matched case-sensitively on reading:
    /// changing one makes entries already stored under it unreadable.
    /// </summary>
    private static string TypeName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.String => "string",
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "bool",
    };
}
