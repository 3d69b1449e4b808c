using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Writes content files the same way every time: one JSON array, one record per line in declaration order of
/// its properties, Persian text unescaped, "\n" line ends, UTF-8 without byte-order mark.
/// </summary>
public static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static string Serialize<T>(IEnumerable<T> records)
    {
        var text = new StringBuilder("[\n");
        bool first = true;
        foreach (var record in records)
        {
            if (!first) text.Append(",\n");
            text.Append(JsonSerializer.Serialize(record, Options));
            first = false;
        }
        return text.Append("\n]\n").ToString();
    }

    public static void Write<T>(string path, IEnumerable<T> records) =>
        File.WriteAllText(path, Serialize(records), new UTF8Encoding(false));
}
