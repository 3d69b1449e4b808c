using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Web.Json;

/// <summary>
/// The JSON form both ends of the API use: member names exactly as declared, nulls written, enumerations as
/// numbers, dates as "yyyy-MM-dd HH:mm:ss", time spans as d.hh:mm:ss, unknown members ignored.
/// </summary>
public static class WebJson
{
    /// <summary>Shared, read-only options; use <see cref="CreateOptions"/> to derive stricter ones.</summary>
    public static readonly JsonSerializerOptions Options = Freeze(CreateOptions());

    public static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        options.Converters.Add(new ServerDateTimeConverter());
        options.Converters.Add(new TimeSpanTextConverter());
        options.TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver();
        return options;
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Throws <see cref="JsonException"/> on malformed text or mismatched types.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    private static JsonSerializerOptions Freeze(JsonSerializerOptions options)
    {
        options.MakeReadOnly();
        return options;
    }
}
