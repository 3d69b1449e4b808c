/*
 * Converts time spans to and from the culture-independent "c" text, so 26 hours travel as
 * "1.02:00:00".
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Web.Json;

/// <summary>Time spans in their constant text form: optional days, then hours, minutes and seconds ("1.02:03:04").</summary>
public sealed class TimeSpanTextConverter : JsonConverter<TimeSpan>
{
    public override TimeSpan Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        // Only the constant form passes; a JSON number, or text such as "90", which a looser parse
        // would take as 90 days, ends in the exception below.
        if (text is not null && TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out var value))
            return value;
        throw new JsonException("Expected a time span as d.hh:mm:ss.");
    }

    public override void Write(Utf8JsonWriter writer, TimeSpan value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString("c", CultureInfo.InvariantCulture));
}
