/*
 * Pins the mode names, season counts and chosen season names that NameHelper returns for each mode
 * and language. The expected values are literals, so a lost, added or shifted entry in its lists
 * shows up as a wrong count or a wrong name at a known index.
 */
using Velmora.Game.Menus.LevelSelect;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.LevelSelect;

public sealed class NameHelperTests
{
    [Theory]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, "بخش شیرینی", 156)]
    [InlineData(GameplayModes.DonutMode_1, Lang.En, "Donut", 1)]
    [InlineData(GameplayModes.DonutMode_2, Lang.Fa, "بخش تنقلات", 1)]
    [InlineData(GameplayModes.DonutMode_2, Lang.En, "Snacks", 1)]
    [InlineData(GameplayModes.BonzaMode, Lang.Fa, "بخش آبنبات", 10)]
    [InlineData(GameplayModes.BonzaMode, Lang.En, "Candy", 1)]
    [InlineData(GameplayModes.CookieMode, Lang.Fa, "بخش مربا", 36)]
    [InlineData(GameplayModes.CookieMode, Lang.En, "Jam", 1)]
    [InlineData(GameplayModes.JellyMode, Lang.Fa, "داستان", 10)]
    [InlineData(GameplayModes.JellyMode, Lang.En, "Story", 1)]
    public void EachModeAndLanguageHasItsNameAndSeasons(GameplayModes mode, Lang lang, string name, int seasons)
    {
        Assert.Equal(name, NameHelper.ModeName(mode, lang));
        Assert.Equal(seasons, NameHelper.SeasonNames(mode, lang).Count);
    }

    /// <summary>
    /// Indexes 0 to 20 are single sweets. From 21 on each dish takes three seasons, so 24 starts
    /// the second dish, and 21 + 45 * 3 gives the 156 seasons, the last at index 155.
    /// </summary>
    [Theory]
    [InlineData(0, "کیک یزدی")]
    [InlineData(20, "تولیسا")]
    [InlineData(21, "سالاد فصل * یک")]
    [InlineData(23, "سالاد فصل * سه")]
    [InlineData(24, "ماست عسلی * یک")]
    [InlineData(155, "ماهی دودی * سه")]
    public void Donut1Seasons_AreTheSweetsThenDishesInThreeParts(int season, string name) =>
        Assert.Equal(name, NameHelper.donut1FaSeasons[season]);

    [Fact]
    public void CookieSeasons_KeepTheArabicKafOfTheThirteenth()
    {
        // Written as escapes because the Arabic kaf U+0643 is easily mistaken for the Persian one,
        // U+06A9, and a plain comparison treats them as different.
        Assert.Equal("مربای \u0643\u0627\u0645\u0643\u0648\u0627\u062A", NameHelper.cookieFaSeasons[12]);
        Assert.Equal("مارمالاد هلو و انبه", NameHelper.cookieFaSeasons[35]);
        Assert.Equal("صفحه 10", NameHelper.jellyFaSeasons[9]);
    }

    /// <summary>
    /// English alone does not decide it: the English cookie name is still shaped.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.DonutMode_1, Lang.En, false)]
    [InlineData(GameplayModes.DonutMode_2, Lang.En, false)]
    [InlineData(GameplayModes.CookieMode, Lang.En, true)]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, true)]
    public void OnlyTheEnglishDonutNamesAreShownUnshaped(GameplayModes mode, Lang lang, bool shaped) =>
        Assert.Equal(shaped, NameHelper.IsModeNameShaped(mode, lang));

    /// <summary>
    /// The list has ten names, so 9 is the last index. An index on either side of the list gives an
    /// empty string instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(9, "آبنبات زعفرانی")]
    [InlineData(10, "")]
    [InlineData(-1, "")]
    public void SeasonName_PastTheListIsEmpty(int season, string name) =>
        Assert.Equal(name, NameHelper.SeasonName(NameHelper.bonzaFaSeasons, season));
}
