using System.Text.Json.Serialization;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Core.Json;

/// <summary>Compiled JSON contracts of the profile records, the level status maps and the content files.</summary>
[JsonSourceGenerationOptions(
    Converters =
    [
        typeof(LocalDateTimeConverter),
        typeof(NumberOrNameEnumConverter<EnumHelpers.Lang>),
        typeof(NumberOrNameEnumConverter<EnumHelpers.GameplayModes>),
        typeof(NumberOrNameEnumConverter<DialogEnums.Character>),
        typeof(NumberOrNameEnumConverter<DialogEnums.Pos>),
        typeof(NumberOrNameEnumConverter<DialogEnums.SFX>),
        typeof(NumberOrNameEnumConverter<DialogEnums.LMR>),
        typeof(NumberOrNameEnumConverter<DialogEnums.Background>),
        typeof(NumberOrNameEnumConverter<DialogEnums.BGM>),
    ])]
[JsonSerializable(typeof(Player))]
[JsonSerializable(typeof(PlayerExtra))]
[JsonSerializable(typeof(Dictionary<int, bool>))]
[JsonSerializable(typeof(List<Pattern>))]
[JsonSerializable(typeof(List<GeneralLevel>))]
[JsonSerializable(typeof(List<CookieLevel>))]
[JsonSerializable(typeof(List<JellyLevel>))]
[JsonSerializable(typeof(List<StoryNode>))]
internal sealed partial class CoreJsonContext : JsonSerializerContext;
