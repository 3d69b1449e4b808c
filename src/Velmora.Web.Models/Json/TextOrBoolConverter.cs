using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Web.Json;

/// <summary>A boolean written as true/false or as text ("True", "false"), letter case ignored; written as true/false.</summary>
public sealed class TextOrBoolConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            JsonTokenType.String when bool.TryParse(reader.GetString()?.Trim(), out bool value) => value,
            _ => throw new JsonException("Expected true or false."),
        };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);
}
