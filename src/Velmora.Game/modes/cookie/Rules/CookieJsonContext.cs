using System.Text.Json.Serialization;

namespace Velmora.Game.Modes.Cookie.Rules;

[JsonSerializable(typeof(List<string>))]
internal sealed partial class CookieJsonContext : JsonSerializerContext;
