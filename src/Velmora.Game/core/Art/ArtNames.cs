using Velmora.Game.Core.Content;

namespace Velmora.Game.Core.Art;

/// <summary>
/// The names of the shipped pictures ("Resources/Art/{name}.png"). Screens ask <see cref="ArtLibrary"/> by these
/// names; the level tool's art manifest makes exactly these files.
/// </summary>
public static class ArtNames
{
    private static readonly string[] CharacterNames =
        [.. Enum.GetValues<DialogEnums.Character>().Select(c => "character_" + c.ToString().ToLowerInvariant())];

    /// <summary>The faces a speaker can show beside their picture; the special poses have none.</summary>
    private static readonly string?[] PoseNames =
        [.. Enum.GetValues<DialogEnums.Pos>().Select(p => p < DialogEnums.Pos.Special1 ? "pose_" + p.ToString().ToLowerInvariant() : null)];

    /// <summary>The picture of a story character, for example "character_maziyar".</summary>
    public static string Character(DialogEnums.Character character) => CharacterNames[(int)character];

    /// <summary>The face of a pose, for example "pose_happy"; null for a pose with no picture.</summary>
    public static string? Pose(DialogEnums.Pos pose) => (int)pose >= 0 && (int)pose < PoseNames.Length ? PoseNames[(int)pose] : null;

    public static IReadOnlyList<string> Characters { get; } = CharacterNames;

    public static IReadOnlyList<string> Poses { get; } = [.. PoseNames.OfType<string>()];

    /// <summary>Expressive stickers for the online duel, twenty so that they split into packs of five.</summary>
    public static IReadOnlyList<string> Stickers { get; } =
    [
        "sticker_tears_of_joy", "sticker_sunglasses", "sticker_star_struck", "sticker_partying", "sticker_winking",
        "sticker_tongue", "sticker_loudly_crying", "sticker_scream", "sticker_enraged", "sticker_rolling_eyes",
        "sticker_sleeping", "sticker_nerd", "sticker_money_mouth", "sticker_thumbs_up", "sticker_clapping",
        "sticker_fire", "sticker_hundred", "sticker_heart", "sticker_muscle", "sticker_waving",
    ];

    /// <summary>The characters a player can be in the online duel.</summary>
    public static IReadOnlyList<string> Avatars { get; } =
    [
        "avatar_astronaut", "avatar_superhero", "avatar_mage", "avatar_detective", "avatar_technologist",
        "avatar_artist", "avatar_ninja", "avatar_pilot",
    ];

    /// <summary>The avatar's hair choices.</summary>
    public static IReadOnlyList<string> Hair { get; } =
        ["hair_curly", "hair_red", "hair_white", "hair_bald", "hair_blonde"];

    public static IReadOnlyList<string> Icons { get; } = typeof(Icon).GetFields()
        .Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!).ToArray();

    /// <summary>Menu and counter icons.</summary>
    public static class Icon
    {
        public const string Coin = "icon_coin";
        public const string Star = "icon_star";
        /// <summary>The second prize currency.</summary>
        public const string Velmora = "icon_velmora";
        public const string Lock = "icon_lock";
        public const string Unlock = "icon_unlock";
        public const string Gift = "icon_gift";
        public const string Trophy = "icon_trophy";
        public const string Medal = "icon_medal";
        public const string Settings = "icon_settings";
        public const string SoundOn = "icon_sound_on";
        public const string SoundOff = "icon_sound_off";
        public const string Cookie = "icon_cookie";
        public const string Candy = "icon_candy";
        public const string Doughnut = "icon_doughnut";
        public const string Lollipop = "icon_lollipop";
        public const string Jam = "icon_jam";
        public const string Cake = "icon_cake";
        public const string Book = "icon_book";
        public const string Globe = "icon_globe";
        public const string Chest = "icon_chest";
        public const string Wheel = "icon_wheel";
        public const string Crown = "icon_crown";
        public const string Spider = "icon_spider";
        public const string Hint = "icon_hint";
        public const string Meaning = "icon_meaning";
        public const string Shuffle = "icon_shuffle";
        public const string Timer = "icon_timer";
        public const string Shop = "icon_shop";
        public const string Leaderboard = "icon_leaderboard";
        public const string Home = "icon_home";
        public const string Play = "icon_play";
    }

    public static IEnumerable<string> All() => [.. Characters, .. Poses, .. Stickers, .. Avatars, .. Hair, .. Icons];
}
