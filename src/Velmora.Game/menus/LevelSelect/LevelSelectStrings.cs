/*
 * Holds the level list's wording as Persian and English pairs, shared by NameHelper and the season
 * banner.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>Persian texts of the level list and the season banners.</summary>
public static class LevelSelectStrings
{
    public static readonly UiText SeasonCount = new("تعداد فصل ها {0} : ", "Seasons: {0}");
    public static readonly UiText Season = new("فصل {0}", "Season {0}");
    /// <summary>
    /// Has no placeholder: SeasonCanvas appends the season's name or number, so the space at the
    /// end must stay.
    /// </summary>
    public static readonly UiText SeasonStart = new("شروع فصل ", "Season ");
    public static readonly UiText SeasonFinished = new("تبریک!! فصل {0} تمام شد", "Well done!! Season {0} complete");
    public static readonly UiText Sweets = new("بخش شیرینی", "Sweets");
    public static readonly UiText Jam = new("بخش مربا", "Jam");
    public static readonly UiText Candy = new("بخش آبنبات", "Candy");
    public static readonly UiText Snacks = new("بخش تنقلات", "Snacks");
}
