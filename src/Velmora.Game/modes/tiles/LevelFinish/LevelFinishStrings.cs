/*
 * Pairs a Persian wording with an English one for each text, Persian first, so both must be edited
 * together.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>Persian texts of the level-finish popup and its wheel.</summary>
public static class LevelFinishStrings
{
    /// <summary>
    /// {0} is filled in by formatting, so both wordings must keep it.
    /// </summary>
    public static readonly UiText SeasonFinished = new("تبریک!! فصل {0} تمام شد", "Well done!! Season {0} complete");
    /// <summary>
    /// WheelSpin.PrizeLabel returns this when a prize's Amount is 0; an Amount of 20 gives "20"
    /// instead.
    /// </summary>
    public static readonly UiText Nothing = new("پوچ", "Empty");
    public static readonly UiText Title = new("آفرین!", "Well done!");
    public static readonly UiText Level = new("مرحله", "Level");
    public static readonly UiText NextLevel = new("مرحله‌ی بعد", "Next level");
    public static readonly UiText Home = new("خانه", "Home");
    public static readonly UiText Video = new("سه برابر با ویدئو", "Video: triple coins");
    public static readonly UiText Coins = new("سکه", "Coins");
    public static readonly UiText Velmora = new("ولمورا", "Velmora");
    public static readonly UiText Stars = new("ستاره", "Stars");
    public static readonly UiText WheelTitle = new("گردونه‌ی شانس", "Wheel of luck");
    public static readonly UiText Spin = new("بچرخان!", "Spin!");
}
