using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Game.Core.Profile;

/// <summary>Reads a string member as stored but always writes it empty, so a secret never reaches the profile text.</summary>
public sealed class BlankOnWriteStringConverter : JsonConverter<string?>
{
    public override bool HandleNull => true;

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? null : reader.GetString();

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
        writer.WriteStringValue("");
}
