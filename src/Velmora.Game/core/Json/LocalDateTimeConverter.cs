using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Game.Core.Json;

/// <summary>
/// Date-times as ISO 8601 local time with seven fractional digits and the local UTC offset
/// ("2024-03-20T23:59:00.1234567+03:30"). Reading accepts any ISO 8601 form and gives local time;
/// a text without an offset is taken as local time.
/// </summary>
public sealed class LocalDateTimeConverter : JsonConverter<DateTime>
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss.fffffffzzz";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text is null || !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed))
            throw new JsonException($"'{text}' is not an ISO 8601 date and time.");
        return parsed.Kind switch
        {
            DateTimeKind.Utc => parsed.ToLocalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(parsed, DateTimeKind.Local),
            _ => parsed,
        };
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        var local = value.Kind switch
        {
            DateTimeKind.Utc => value.ToLocalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Local),
            _ => value,
        };
        writer.WriteStringValue(local.ToString(Format, CultureInfo.InvariantCulture));
    }
}
