/*
 * Joins three hand-written tables into the one list that ArtCommand checks against the package,
 * draws, and passes to ArtReadme. Each row pairs a game name with an SVG name and an emoji. The
 * SVG name picks the source file, the kind fixes the pixel size through ArtEntry.Size, and the
 * emoji is only printed in the README. The name becomes the PNG's file name, so it must be unique:
 * two equal names would write to the same file. An SVG name the package lacks stops the command
 * before it draws anything.
 */
using Velmora.Game.Core.Art;
using Character = Velmora.Game.Core.Content.DialogEnums.Character;
using Icon = Velmora.Game.Core.Art.ArtNames.Icon;
using Pos = Velmora.Game.Core.Content.DialogEnums.Pos;

namespace Velmora.LevelTool.Art;

/// <summary>
/// Every picture the game ships, each taken from Microsoft's Fluent Emoji (flat style). People use the "medium" skin
/// tone, which gives the dark hair of the story's Tehran cast; the tone-less faces and objects have no tone.
/// </summary>
public static class ArtManifest
{
    /// <summary>
    /// Rows give no name or kind: All asks ArtNames for the name and sets Character, which draws at
    /// 256 pixels. The cook picture serves two characters who differ only by skin tone, so
    /// bahador's "medium-dark" is the exception to the medium tone and must stay different from
    /// ostad's row. The narrator has a book instead of a person and so has no tone.
    /// </summary>
    private static readonly (Character Who, string Svg, string Emoji)[] Cast =
    [
        (Character.maziyar, "man-curly-hair-medium", "👨🏽‍🦱"),
        (Character.ostad, "man-cook-medium", "👨🏽‍🍳"),
        (Character.mandana, "woman-medium", "👩🏽"),
        (Character.atoosa, "girl-medium", "👧🏽"),
        (Character.piremard, "old-man-medium", "👴🏽"),
        (Character.hajzabih, "man-beard-medium", "🧔🏽‍♂️"),
        (Character.amoo, "man-bald-medium", "👨🏽‍🦲"),
        (Character.narator, "open-book", "📖"),
        (Character.pirezan, "old-woman-medium", "👵🏽"),
        (Character.customer, "person-medium", "🧑🏽"),
        (Character.guestStarA, "woman-with-headscarf-medium", "🧕🏽"),
        (Character.guestStarB, "man-judge-medium", "👨🏽‍⚖️"),
        (Character.guestStarC, "woman-office-worker-medium", "👩🏽‍💼"),
        (Character.bahador, "man-cook-medium-dark", "👨🏾‍🍳"),
    ];

    /// <summary>
    /// One face for each listed pose, named by ArtNames.Pose and drawn at 256 pixels, because Pose
    /// falls to the default case of ArtEntry.Size. That method can return null, and All suppresses
    /// the warning, so a pose added here needs a name there first; with a null name the picture
    /// would be written as just ".png".
    /// </summary>
    private static readonly (Pos Pose, string Svg, string Emoji)[] Faces =
    [
        (Pos.Normal, "slightly-smiling-face", "🙂"),
        (Pos.Thoughtful, "thinking-face", "🤔"),
        (Pos.Sad, "crying-face", "😢"),
        (Pos.Happy, "grinning-face-with-smiling-eyes", "😄"),
        (Pos.Shy, "smiling-face-with-smiling-eyes", "😊"),
        (Pos.Surprised, "face-with-open-mouth", "😮"),
        (Pos.Angry, "angry-face", "😠"),
        (Pos.Love, "smiling-face-with-hearts", "🥰"),
    ];

    /// <summary>
    /// These rows carry their own name and kind. Icons take their names from ArtNames constants,
    /// while sticker, avatar and hair names are plain strings that the compiler cannot compare with
    /// what the game asks for, so a rename must be made on both sides. For example, "sticker_fire"
    /// with "fire" reads icons/flat/fire.svg and writes sticker_fire.png at 192 pixels. An SVG name
    /// need not resemble the icon's: Jam is drawn from "honey-pot" and Chest from "toolbox". The
    /// same SVG may serve twice, as "open-book" does for the narrator at 256 pixels and for
    /// Icon.Book at 128.
    /// </summary>
    private static readonly (string Name, ArtKind Kind, string Svg, string Emoji)[] Others =
    [
        ("sticker_tears_of_joy", ArtKind.Sticker, "face-with-tears-of-joy", "😂"),
        ("sticker_sunglasses", ArtKind.Sticker, "smiling-face-with-sunglasses", "😎"),
        ("sticker_star_struck", ArtKind.Sticker, "star-struck", "🤩"),
        ("sticker_partying", ArtKind.Sticker, "partying-face", "🥳"),
        ("sticker_winking", ArtKind.Sticker, "winking-face", "😉"),
        ("sticker_tongue", ArtKind.Sticker, "squinting-face-with-tongue", "😝"),
        ("sticker_loudly_crying", ArtKind.Sticker, "loudly-crying-face", "😭"),
        ("sticker_scream", ArtKind.Sticker, "face-screaming-in-fear", "😱"),
        ("sticker_enraged", ArtKind.Sticker, "pouting-face", "😡"),
        ("sticker_rolling_eyes", ArtKind.Sticker, "face-with-rolling-eyes", "🙄"),
        ("sticker_sleeping", ArtKind.Sticker, "sleeping-face", "😴"),
        ("sticker_nerd", ArtKind.Sticker, "nerd-face", "🤓"),
        ("sticker_money_mouth", ArtKind.Sticker, "money-mouth-face", "🤑"),
        ("sticker_thumbs_up", ArtKind.Sticker, "thumbs-up-medium", "👍🏽"),
        ("sticker_clapping", ArtKind.Sticker, "clapping-hands-medium", "👏🏽"),
        ("sticker_fire", ArtKind.Sticker, "fire", "🔥"),
        ("sticker_hundred", ArtKind.Sticker, "hundred-points", "💯"),
        ("sticker_heart", ArtKind.Sticker, "red-heart", "❤️"),
        ("sticker_muscle", ArtKind.Sticker, "flexed-biceps-medium", "💪🏽"),
        ("sticker_waving", ArtKind.Sticker, "waving-hand-medium", "👋🏽"),

        ("avatar_astronaut", ArtKind.Avatar, "man-astronaut-medium", "👨🏽‍🚀"),
        ("avatar_superhero", ArtKind.Avatar, "woman-superhero-medium", "🦸🏽‍♀️"),
        ("avatar_mage", ArtKind.Avatar, "man-mage-medium", "🧙🏽‍♂️"),
        ("avatar_detective", ArtKind.Avatar, "woman-detective-medium", "🕵🏽‍♀️"),
        ("avatar_technologist", ArtKind.Avatar, "man-technologist-medium", "👨🏽‍💻"),
        ("avatar_artist", ArtKind.Avatar, "woman-artist-medium", "👩🏽‍🎨"),
        ("avatar_ninja", ArtKind.Avatar, "ninja-medium", "🥷🏽"),
        ("avatar_pilot", ArtKind.Avatar, "woman-pilot-medium", "👩🏽‍✈️"),

        ("hair_curly", ArtKind.Hair, "person-curly-hair-medium", "🧑🏽‍🦱"),
        ("hair_red", ArtKind.Hair, "person-red-hair-medium", "🧑🏽‍🦰"),
        ("hair_white", ArtKind.Hair, "person-white-hair-medium", "🧑🏽‍🦳"),
        ("hair_bald", ArtKind.Hair, "person-bald-medium", "🧑🏽‍🦲"),
        ("hair_blonde", ArtKind.Hair, "person-blonde-hair-medium", "👱🏽"),

        (Icon.Coin, ArtKind.Icon, "coin", "🪙"),
        (Icon.Star, ArtKind.Icon, "star", "⭐"),
        (Icon.Velmora, ArtKind.Icon, "gem-stone", "💎"),
        (Icon.Lock, ArtKind.Icon, "locked", "🔒"),
        (Icon.Unlock, ArtKind.Icon, "unlocked", "🔓"),
        (Icon.Gift, ArtKind.Icon, "wrapped-gift", "🎁"),
        (Icon.Trophy, ArtKind.Icon, "trophy", "🏆"),
        (Icon.Medal, ArtKind.Icon, "1st-place-medal", "🥇"),
        (Icon.Settings, ArtKind.Icon, "gear", "⚙️"),
        (Icon.SoundOn, ArtKind.Icon, "speaker-high-volume", "🔊"),
        (Icon.SoundOff, ArtKind.Icon, "muted-speaker", "🔇"),
        (Icon.Cookie, ArtKind.Icon, "cookie", "🍪"),
        (Icon.Candy, ArtKind.Icon, "candy", "🍬"),
        (Icon.Doughnut, ArtKind.Icon, "doughnut", "🍩"),
        (Icon.Lollipop, ArtKind.Icon, "lollipop", "🍭"),
        (Icon.Jam, ArtKind.Icon, "honey-pot", "🍯"),
        (Icon.Cake, ArtKind.Icon, "shortcake", "🍰"),
        (Icon.Book, ArtKind.Icon, "open-book", "📖"),
        (Icon.Globe, ArtKind.Icon, "globe-with-meridians", "🌐"),
        (Icon.Chest, ArtKind.Icon, "toolbox", "🧰"),
        (Icon.Wheel, ArtKind.Icon, "ferris-wheel", "🎡"),
        (Icon.Crown, ArtKind.Icon, "crown", "👑"),
        (Icon.Spider, ArtKind.Icon, "spider", "🕷️"),
        (Icon.Hint, ArtKind.Icon, "light-bulb", "💡"),
        (Icon.Meaning, ArtKind.Icon, "magnifying-glass-tilted-left", "🔍"),
        (Icon.Shuffle, ArtKind.Icon, "shuffle-tracks-button", "🔀"),
        (Icon.Timer, ArtKind.Icon, "hourglass-not-done", "⏳"),
        (Icon.Shop, ArtKind.Icon, "shopping-bags", "🛍️"),
        (Icon.Leaderboard, ArtKind.Icon, "bar-chart", "📊"),
        (Icon.Home, ArtKind.Icon, "house", "🏠"),
        (Icon.Play, ArtKind.Icon, "play-button", "▶️"),
    ];

    /// <summary>
    /// Built once, when the class is first used. Static initializers run from top to bottom, so
    /// this must stay below the three tables; above them it would read null arrays and the class
    /// would fail to load. The order here is also the order of the README's rows: characters,
    /// poses, then the rest as listed.
    /// </summary>
    public static IReadOnlyList<ArtEntry> All { get; } =
    [
        .. Cast.Select(c => new ArtEntry(ArtNames.Character(c.Who), ArtKind.Character, c.Svg, c.Emoji)),
        .. Faces.Select(f => new ArtEntry(ArtNames.Pose(f.Pose)!, ArtKind.Pose, f.Svg, f.Emoji)),
        .. Others.Select(o => new ArtEntry(o.Name, o.Kind, o.Svg, o.Emoji)),
    ];
}
