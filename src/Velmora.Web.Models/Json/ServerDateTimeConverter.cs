/*
 * Converts date-times between JSON text and DateTime, trying the server's exact form first and ISO
 * 8601 second, and throwing JsonException for anything else.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Web.Json;

/// <summary>Date-times as "yyyy-MM-dd HH:mm:ss"; reading also takes ISO 8601, which some tools write.</summary>
public sealed class ServerDateTimeConverter : JsonConverter<DateTime>
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text is not null)
        {
            if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact))
                return exact;
            // RoundtripKind keeps the zone mark: a trailing "Z" yields a UTC value, while the
            // exact form above yields an unspecified kind.
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var iso))
                return iso;
        }
        throw new JsonException($"Expected a date and time as \"{Format}\".");
    }

    /// <summary>
    /// Writes the clock reading as it stands, without zone conversion; fractions of a second are
    /// dropped.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(Format, CultureInfo.InvariantCulture));
}
