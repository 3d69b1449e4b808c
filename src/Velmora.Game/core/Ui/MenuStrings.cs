/*
 * Holds the menu's section names, their short hints and a few shared words, each as a Persian and
 * English pair. The language is chosen when a text is converted to a string, so a string already
 * taken keeps its wording after the interface language changes.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Core.Ui;

/// <summary>Persian texts of the section names and the menu's shared words.</summary>
public static class MenuStrings
{
    public static readonly UiText Title = new("ولمورا", "Velmora");
    public static readonly UiText Jam = new("مربا", "Jam");
    public static readonly UiText JamHint = new("کلمه‌سازی با حروف", "Make words from letters");
    public static readonly UiText Sweets = new("شیرینی", "Sweets");
    public static readonly UiText SweetsHint = new("چیدن کاشی‌ها", "Arrange the tiles");
    public static readonly UiText Snacks = new("تنقلات", "Snacks");
    public static readonly UiText SnacksHint = new("کاشی‌های چهارحرفی", "Four-letter tiles");
    public static readonly UiText Candy = new("آبنبات", "Candy");
    public static readonly UiText CandyHint = new("کلمه‌های هم‌خانواده", "Related words");
    public static readonly UiText Story = new("داستان", "Story");
    public static readonly UiText StoryHint = new("قصه‌ی شیرینی‌پزی", "A bakery tale");
    public static readonly UiText Online = new("آنلاین", "Online");
    public static readonly UiText OnlineHint = new("مسابقه‌ی دونفره", "Two-player match");
    public static readonly UiText Back = new("بازگشت", "Back");
    /// <summary>
    /// Names the key itself, so it must match the one BackKeyHandler listens for, Key.Escape.
    /// </summary>
    public static readonly UiText PressBackTwice = new("برای خروج دوبار دکمه Esc را بزنید", "Press Esc twice to quit");
}
