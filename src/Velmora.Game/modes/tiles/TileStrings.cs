/*
 * Keeps the tile screen's wording in one place as Persian and English pairs, Persian first, which
 * callers read as shared readonly fields.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Modes.Tiles;

/// <summary>The Persian texts of the tile screen.</summary>
public static class TileStrings
{
    /// <summary>
    /// LevelScript.LoadLevel formats this with the count of completed levels plus one, not with the
    /// level's own number: 11 completed levels give "Level 12", and a null list gives "Level 1".
    /// Both wordings need the {0}, or the number disappears.
    /// </summary>
    public static readonly UiText LevelLabel = new("مرحله {0}", "Level {0}");
    public static readonly UiText BackAgain = new("برای بازگشت بار دیگر دکمه Esc را بزنید", "Press Esc again to go back");
    public static readonly UiText LetterHint = new("حرف", "Letter");
    public static readonly UiText WordHint = new("کلمه", "Word");
    public static readonly UiText MeaningHint = new("معنی", "Define");
    public static readonly UiText ShuffleHint = new("بُر زدن", "Shuffle");
    public static readonly UiText Meanings = new("معنی کلمه‌ها", "Word meanings");
    public static readonly UiText Close = new("بستن", "Close");
    public static readonly UiText RateTitle = new("از بازی لذت می‌برید؟", "Enjoying the game?");
    public static readonly UiText RateBody = new("با امتیاز دادن در بازار به ما دلگرمی بدهید", "Cheer us on with a rating on Bazaar");
    public static readonly UiText RateYes = new("امتیاز می‌دهم", "Rate now");
    public static readonly UiText RateNo = new("بعداً", "Later");
    public static readonly UiText Solved = new("حلش کردی!", "Solved it!");
}
