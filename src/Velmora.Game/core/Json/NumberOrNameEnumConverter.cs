using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Game.Core.Json;

/// <summary>
/// Writes an enumeration as its number and reads either its number or its member name
/// (content written by hand often spells the name). Unknown names and undefined numbers are rejected.
/// </summary>
public sealed class NumberOrNameEnumConverter<T> : JsonConverter<T> where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when reader.TryGetInt32(out int number):
                var value = (T)Enum.ToObject(typeof(T), number);
                if (Enum.IsDefined(value)) return value;
                throw new JsonException($"{number} is not a value of {typeof(T).Name}.");
            case JsonTokenType.String:
                string name = reader.GetString()!;
                // Names only: a numeric string is not a name and Enum.TryParse would accept it.
                if (name.Length > 0 && !char.IsAsciiDigit(name[0]) && name[0] != '-'
                    && Enum.TryParse(name, ignoreCase: false, out T named) && Enum.IsDefined(named))
                    return named;
                throw new JsonException($"'{name}' is not a member of {typeof(T).Name}.");
            default:
                throw new JsonException($"Expected a number or a member name of {typeof(T).Name}.");
        }
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt32(value));
}
