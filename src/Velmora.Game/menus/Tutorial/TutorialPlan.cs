using static Velmora.Game.Core.EnumHelpers;
using T = Velmora.Game.Menus.Tutorial.TutorialTexts;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>What a level's talk leads to once its last message was tapped away.</summary>
public enum TalkFollowUp
{
    None,
    /// <summary>The hand swaps the first two loose tiles; the hint buttons wait.</summary>
    SwapDemo,
    /// <summary>Nothing is said; only the dimming panel goes.</summary>
    HidePanel,
    LetterHintPointer,
    WordHintPointer,
    /// <summary>The hand swipes across the ring's letters خ, ا, ک.</summary>
    SwipeDemo,
    HelpPointer,
}

/// <summary>A level's talk: the messages, one per tap, and what comes after them.</summary>
public sealed record LevelTalk(IReadOnlyList<string> Messages, TalkFollowUp FollowUp, bool FreeHints = false);

/// <summary>The main menu's tutorial stages as they are stored.</summary>
public static class MenuTutorialStates
{
    public const string Fresh = "";
    public const string WelcomeFinished = "welcomeFinished";
    public const string PromptShop = "promptShop";
    public const string FinishedMenu = "FinishedMenu";
}

public enum MenuSequence { None, Welcome, Shop }

/// <summary>Which talk belongs to which level and menu stage; level numbers here are one-based.</summary>
public static class TutorialPlan
{
    public const int ShopGiftCoins = 100;
    public const string SwipeDemoLetters = "خاک";
    public const string SwipeDemoLettersEn = "TIE";

    /// <summary>The word the hand swipes on the first letter-swipe level: one of that level's answers.</summary>
    public static string SwipeDemoWord(Lang lang) => lang == Lang.En ? SwipeDemoLettersEn : SwipeDemoLetters;

    /// <summary>A fresh install has no stage stored yet, which reads as "" and so welcomes the player.</summary>
    public static MenuSequence ForMenu(string state) => state switch
    {
        MenuTutorialStates.Fresh => MenuSequence.Welcome,
        MenuTutorialStates.PromptShop => MenuSequence.Shop,
        _ => MenuSequence.None,
    };

    /// <summary>The English sets share the Persian talk except where it speaks of the level's own words.</summary>
    public static LevelTalk? ForTileLevel(GameplayModes mode, int number, Lang lang = Lang.Fa) => (mode, number, lang) switch
    {
        (GameplayModes.BonzaMode, 1, Lang.En) => new([T.Bonza1A, T.Bonza1B, T.Bonza1CEn], TalkFollowUp.None),
        _ => ForTileLevel(mode, number),
    };

    private static LevelTalk? ForTileLevel(GameplayModes mode, int number) => (mode, number) switch
    {
        (GameplayModes.DonutMode_1, 1) => new([T.Donut1Level1], TalkFollowUp.SwapDemo),
        (GameplayModes.DonutMode_1, 2) => new([T.Donut1Level2], TalkFollowUp.None),
        (GameplayModes.DonutMode_1, 3) => new([T.Donut1Level3], TalkFollowUp.None),
        (GameplayModes.DonutMode_1, 4) => new([], TalkFollowUp.HidePanel),
        (GameplayModes.DonutMode_1, 21) => new([T.Donut1Level21A, T.Donut1Level21B], TalkFollowUp.None),
        (GameplayModes.DonutMode_1, 37) => new([T.Donut1Level37], TalkFollowUp.LetterHintPointer, FreeHints: true),
        (GameplayModes.DonutMode_1, 41) => new([T.Donut1Level41], TalkFollowUp.None),
        (GameplayModes.DonutMode_1, 45) => new([T.Donut1Level45], TalkFollowUp.WordHintPointer, FreeHints: true),
        (GameplayModes.BonzaMode, 1) => new([T.Bonza1A, T.Bonza1B, T.Bonza1C], TalkFollowUp.None),
        (GameplayModes.DonutMode_2, 1) => new([T.Donut2Level1A, T.Donut2Level1B], TalkFollowUp.None),
        _ => null,
    };

    public static LevelTalk? ForCookieLevel(int number, Lang lang = Lang.Fa) => (number, lang) switch
    {
        (1, Lang.En) => new([T.Cookie1A, T.Cookie1BEn], TalkFollowUp.SwipeDemo),
        // the English level 10 has no starred word to name
        (10, Lang.En) => new([T.Cookie10A], TalkFollowUp.None),
        _ => ForCookieLevel(number),
    };

    private static LevelTalk? ForCookieLevel(int number) => number switch
    {
        1 => new([T.Cookie1A, T.Cookie1B], TalkFollowUp.SwipeDemo),
        7 => new([T.Cookie7], TalkFollowUp.HelpPointer, FreeHints: true),
        10 => new([T.Cookie10A, T.Cookie10B], TalkFollowUp.None),
        45 => new([T.Cookie45A, T.Cookie45B], TalkFollowUp.None),
        _ => null,
    };

    /// <summary>Donut 1 levels after which hints cost again.</summary>
    public static bool EndsFreeHints(int number) => number is 37 or 40 or 43 or 45;

    /// <summary>
    /// The stage after a step that prompts the shop; a player who already went through the shop keeps
    /// "FinishedMenu" so the shop sequence never pays twice.
    /// </summary>
    public static string AfterShopPrompt(string state) =>
        state == MenuTutorialStates.FinishedMenu ? state : MenuTutorialStates.PromptShop;

    /// <summary>
    /// News waits while the guide is showing something, and for a new player until the first level is played:
    /// right after the welcome the guide leads straight into level 1.
    /// </summary>
    public static bool HoldsPresents(string state, int levelsPassed, bool guideShowing) =>
        guideShowing || state == MenuTutorialStates.Fresh || (state == MenuTutorialStates.WelcomeFinished && levelsPassed == 0);

    public static bool ShowsMergeNotice(string alerted, int completedPersianDonut2Levels) =>
        string.IsNullOrEmpty(alerted) && completedPersianDonut2Levels > 0;
}
