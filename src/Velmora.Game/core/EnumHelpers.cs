/*
 * Holds the enumerations that levels, profile and GameManager share. Because the numbers
 * themselves are stored, changing or reusing one would give existing data a different meaning.
 */
namespace Velmora.Game.Core;

/// <summary>The game's shared enumerations; stored and sent as their numbers.</summary>
public static class EnumHelpers
{
    /// <summary>
    /// Not every mode works everywhere: GameManager.LoadPatterns and LoadDonutLevels throw for
    /// anything but the two Donut modes, and ChangeLanguage switches no language for JellyMode.
    /// </summary>
    public enum GameplayModes { DonutMode_1 = 0, DonutMode_2 = 1, BonzaMode = 2, CookieMode = 3, JellyMode = 4 }

    /// <summary>
    /// Fa is zero, so a level whose Lang is never set counts as Persian; ContentPaths.LanguageOf
    /// likewise falls back to Fa.
    /// </summary>
    public enum Lang { Fa = 0, En = 1 }

    public enum HintTypes { LetterHint = 0, WordHint = 1, MeaningHint = 2, ShuffleHint = 3 }

    public enum PrizeTypes { Alphabet = 0, Coin = 1, Velmora = 2, Null = 3 }

    public enum LevelState { Normal = 0, Complete = 1, InComplete = 2 }

    public enum LeaderboardType { Total = 0, Online = 1, Vip = 2 }

    public enum ItemType { sticker = 0, character = 1 }

    public enum AfterSignUpAction { InitialData = 0, ChangeAccount = 1 }

    /// <summary>Preference keys stored under the member's name.</summary>
    public enum PlayerPrefsPrefixes
    {
        IsTelegramJoinedClaimed = 0,
        IsTarnwickClaimed = 1,
        IsMelodrinClaimed = 2,
        AccountRecovered = 3,
        ClientCode = 4,
        CupPrizeClaimedCount = 5,
        OnlineRecords = 6,
        CoinCountChecked = 7,
        IsFirstTime = 8,
        OnlineCharacter = 9,
        StickerPack = 10,
        OnlinePlayCount = 11,
        OnlineWheelOfChanceTut2 = 12,
        PrizeClaimed = 13,
        Presents = 14,
        Hl = 15,
        OnlineTutorialAvailable = 16,
    }
}
