using System.Globalization;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Profile;

/// <summary>
/// Every key the game keeps in the preferences store. Flags are stored as the store's booleans;
/// keys named after <see cref="PlayerPrefsPrefixes"/> members are the member's name.
/// Unless noted, a missing key reads as empty text, 0 or false.
/// </summary>
public static class PreferenceKeys
{
    public const string Player = "player";
    public const string PlayerExtra = "playerExtra";
    public const string ClientCode = nameof(PlayerPrefsPrefixes.ClientCode);
    public const string CoinCountChecked = nameof(PlayerPrefsPrefixes.CoinCountChecked);
    /// <summary>Local date and time of the first run as text; written once.</summary>
    public const string UserExists = "UserExists";
    public const string IsMute = "isMute";
    /// <summary>"done" once the Donut 2 progress was merged into Donut 1.</summary>
    public const string IsDonutLevelsCombined = "isDonutLevelsCombined";
    public const string CookieFaLevelStatus = "cookieFaLevelStatus";
    public const string CookieEnLevelStatus = "cookieEnLevelStatus";
    public const string SavedDiscovered = "savedDiscovered";
    public const string UsedKeyAnswers = "usedKeyAnswers";
    public const string LastLevelDummyAnswers = "lastLevelDummyAnswers";
    public const string DummyAnswerCounter = "dummyAnswerCounter";
    public const string FirstTimeDummy = "firstTimeDummy";
    public const string CupPrizeClaimedCount = nameof(PlayerPrefsPrefixes.CupPrizeClaimedCount);
    /// <summary>"true" once the player agreed to rate the game.</summary>
    public const string CafeBazaarComment = "cafeBazaarComment";
    /// <summary>Number of story episodes seen.</summary>
    public const string CurrentEpisode = "currentEpisode";
    /// <summary>Empty, "welcomeFinished", "promptShop" or "FinishedMenu".</summary>
    public const string TutorialState = "tutorialstate";
    public const string IsDonutLevelsCombinedAlerted = "isDonutLevelsCombinedAlerted";
    /// <summary>Timestamp of the last daily gift (see <see cref="TimeManager"/>).</summary>
    public const string LastSpideyTimeNew = "LastSpideyTimeNew";
    public const string IsTelegramJoinedClaimed = nameof(PlayerPrefsPrefixes.IsTelegramJoinedClaimed);
    public const string IsTarnwickClaimed = nameof(PlayerPrefsPrefixes.IsTarnwickClaimed);
    public const string IsMelodrinClaimed = nameof(PlayerPrefsPrefixes.IsMelodrinClaimed);
    public const string AccountRecovered = nameof(PlayerPrefsPrefixes.AccountRecovered);
    public const string OnlineRecords = nameof(PlayerPrefsPrefixes.OnlineRecords);
    public const string OnlinePlayCount = nameof(PlayerPrefsPrefixes.OnlinePlayCount);
    public const string Hl = nameof(PlayerPrefsPrefixes.Hl);
    public const string OnlineTutorialAvailable = nameof(PlayerPrefsPrefixes.OnlineTutorialAvailable);
    /// <summary>Online tutorials may run until a login clears the flag.</summary>
    public const bool OnlineTutorialAvailableDefault = true;
    public const string OnlineWheelOfChanceTut2 = nameof(PlayerPrefsPrefixes.OnlineWheelOfChanceTut2);
    /// <summary>The word book: every word found, once, with where and when (see <c>WordBookStore</c>).</summary>
    public const string WordBook = "wordBook";
    /// <summary>A word-book value that could not be read, kept as it was instead of being written over.</summary>
    public const string WordBookDamaged = "wordBookDamaged";
    /// <summary>Music volume in per cent, 0–100; missing: 100.</summary>
    public const string MusicVolume = "musicVolume";
    /// <summary>Sound-effects volume in per cent, 0–100; missing: 100.</summary>
    public const string EffectsVolume = "effectsVolume";
    /// <summary>Text size in per cent: 100, 125 or 150; missing: 100.</summary>
    public const string TextSize = "textSize";
    public const string ReducedMotion = "reducedMotion";
    /// <summary>Empty (the usual colours), "Protanopia", "Deuteranopia" or "Tritanopia".</summary>
    public const string ColourPalette = "colourPalette";
    public const string HighContrast = "highContrast";
    /// <summary>Empty (Persian) or "en": the language of the menus, popups and messages.</summary>
    public const string InterfaceLanguage = "interfaceLanguage";

    /// <summary>Every key the game keeps, with its type and the value a missing key reads as.</summary>
    public static IReadOnlyList<PreferenceKeyInfo> All { get; } =
    [
        new(Player, PreferenceType.Json, null),
        new(PlayerExtra, PreferenceType.Json, null),
        new(ClientCode, PreferenceType.String, ""),
        new(CoinCountChecked, PreferenceType.Flag, false),
        new(UserExists, PreferenceType.String, null),
        new(IsMute, PreferenceType.Flag, false),
        new(IsDonutLevelsCombined, PreferenceType.String, ""),
        new(CookieFaLevelStatus, PreferenceType.Json, ""),
        new(CookieEnLevelStatus, PreferenceType.Json, ""),
        new(SavedDiscovered, PreferenceType.String, ""),
        new(UsedKeyAnswers, PreferenceType.Json, ""),
        new(LastLevelDummyAnswers, PreferenceType.Json, ""),
        new(DummyAnswerCounter, PreferenceType.Int, 0),
        new(FirstTimeDummy, PreferenceType.String, ""),
        new(CupPrizeClaimedCount, PreferenceType.Int, 0),
        new(CafeBazaarComment, PreferenceType.String, ""),
        new(CurrentEpisode, PreferenceType.Int, 0),
        new(TutorialState, PreferenceType.String, ""),
        new(IsDonutLevelsCombinedAlerted, PreferenceType.String, ""),
        new(LastSpideyTimeNew, PreferenceType.Timestamp, null),
        new(IsTelegramJoinedClaimed, PreferenceType.Flag, false),
        new(IsTarnwickClaimed, PreferenceType.Flag, false),
        new(IsMelodrinClaimed, PreferenceType.Flag, false),
        new(AccountRecovered, PreferenceType.Flag, false),
        new(nameof(PlayerPrefsPrefixes.Presents) + "_", PreferenceType.Int, 0, Compound: true),
        new(nameof(PlayerPrefsPrefixes.PrizeClaimed) + "_", PreferenceType.Flag, false, Compound: true),
        new(OnlineRecords, PreferenceType.Json, ""),
        new(OnlinePlayCount, PreferenceType.Int, 0),
        new(Hl, PreferenceType.Flag, false),
        new(OnlineTutorialAvailable, PreferenceType.Flag, OnlineTutorialAvailableDefault),
        new(OnlineWheelOfChanceTut2, PreferenceType.Flag, false),
        new(WordBook, PreferenceType.Json, ""),
        new(WordBookDamaged, PreferenceType.Json, ""),
        new(MusicVolume, PreferenceType.Int, 100),
        new(EffectsVolume, PreferenceType.Int, 100),
        new(TextSize, PreferenceType.Int, 100),
        new(ReducedMotion, PreferenceType.Flag, false),
        new(ColourPalette, PreferenceType.String, ""),
        new(HighContrast, PreferenceType.Flag, false),
        new(InterfaceLanguage, PreferenceType.String, ""),
        new(nameof(PlayerPrefsPrefixes.OnlineCharacter), PreferenceType.Flag, null, Compound: true),
        new(nameof(PlayerPrefsPrefixes.StickerPack), PreferenceType.Flag, null, Compound: true),
    ];

    /// <summary>Times the present popup of <paramref name="presentId"/> was shown: "Presents_5".</summary>
    public static string Presents(int presentId) => Joined(PlayerPrefsPrefixes.Presents, "_", presentId);

    /// <summary>The prize of present <paramref name="presentId"/> was taken: "PrizeClaimed_5".</summary>
    public static string PrizeClaimed(int presentId) => Joined(PlayerPrefsPrefixes.PrizeClaimed, "_", presentId);

    /// <summary>Character <paramref name="characterId"/> is unlocked: "OnlineCharacter3".</summary>
    public static string OnlineCharacter(int characterId) => Joined(PlayerPrefsPrefixes.OnlineCharacter, "", characterId);

    /// <summary>Sticker pack <paramref name="packId"/> is unlocked: "StickerPack2".</summary>
    public static string StickerPack(int packId) => Joined(PlayerPrefsPrefixes.StickerPack, "", packId);

    /// <summary>The key of a cookie level status map for "Fa" or "En".</summary>
    public static string CookieLevelStatus(Lang lang) => lang == Lang.En ? CookieEnLevelStatus : CookieFaLevelStatus;

    private static string Joined(PlayerPrefsPrefixes prefix, string separator, int id) =>
        prefix.ToString() + separator + id.ToString(CultureInfo.InvariantCulture);
}
