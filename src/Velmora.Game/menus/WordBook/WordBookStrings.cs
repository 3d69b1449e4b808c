/*
 * Supplies the word book's fixed texts as Persian and English pairs, and names the places words
 * come from in a language the caller picks. WordRowText.Origin builds its row from PlaceName plus
 * Level, Extra and Earlier, but it reads those three in its Persian branch alone. Its English
 * branch spells them as literals, so a change of wording has to be made in both places.
 */
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Words;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.WordBook;

/// <summary>The word book's texts. The book's frame speaks Persian; the place names follow the listed language.</summary>
public static class WordBookStrings
{
    public static readonly UiText Title = new("دفتر کلمه‌ها", "Word book");
    public static readonly UiText MenuButton = new("کلمه‌ها", "Words");
    public static readonly UiText Persian = new("فارسی", "Persian");
    /// <summary>
    /// One spelling serves both interface languages, hence a plain constant and not a pair.
    /// </summary>
    public const string English = "English";
    public static readonly UiText SearchPlaceholder = new("جستجوی کلمه…", "Search for a word…");
    public static readonly UiText Alphabetical = new("الفبا", "A–Z");
    public static readonly UiText Newest = new("تازه‌ترین", "Newest");
    public static readonly UiText Longest = new("بلندترین", "Longest");
    public static readonly UiText Empty =
        new("هنوز کلمه‌ای در این دفتر نیست.\nهر کلمه‌ای که در مرحله‌ها پیدا کنی این‌جا می‌ماند.",
            "No words in this book yet.\nEvery word you find in a level is kept here.");
    public static readonly UiText NothingFound = new("کلمه‌ای با این حروف پیدا نشد.", "No word with these letters.");
    /// <summary>
    /// Goes in front of a number: Origin joins it with a space to LevelNumber + 1, so stored level
    /// 11 is shown as level 12.
    /// </summary>
    public static readonly UiText Level = new("مرحله‌ی", "level");
    public static readonly UiText Extra = new("کلمه‌ی اضافه", "extra word");
    public static readonly UiText WordsCount = new("کلمه", "words");
    /// <summary>
    /// Takes the place of the date when a word's FoundAt is DateTimeOffset.MinValue.
    /// </summary>
    public static readonly UiText Earlier = new("از پیش", "earlier");
    public static readonly UiText ReviewButton = new("کلمه‌ها", "Words");
    public static readonly UiText LastLevelReview = new("کلمه‌های مرحله", "Level words");
    public static readonly UiText MatchReview = new("کلمه‌های این مسابقه", "Words of this match");
    public static readonly UiText ReviewTitle = new("کلمه‌های این مرحله", "Words of this level");
    public static readonly UiText BoardWords = new("کلمه‌های جدول", "Board words");
    public static readonly UiText FoundExtras = new("کلمه‌های اضافه‌ای که پیدا کردی", "Extra words you found");
    public static readonly UiText MissedWords = new("کلمه‌هایی که می‌شد ساخت", "Words you could have made");
    public static readonly UiText LookUp = new("معنی", "Define");
    public static readonly UiText Close = new("بستن", "Close");

    /// <summary>
    /// Donut gives "Sweets" for Lang.En and the Persian name for any other language value. A place
    /// without its own arm reads as the online duel, so a new WordPlace needs an arm in both
    /// switches.
    /// </summary>
    public static string PlaceName(WordPlace place, Lang language) => language == Lang.En
        ? place switch
        {
            WordPlace.Cookie => "Jam",
            WordPlace.Donut => "Sweets",
            WordPlace.Snacks => "Snacks",
            WordPlace.Bonza => "Candy",
            WordPlace.Jelly => "Jelly",
            _ => "Online duel",
        }
        : place switch
        {
            WordPlace.Cookie => "مربا",
            WordPlace.Donut => "شیرینی",
            WordPlace.Snacks => "تنقلات",
            WordPlace.Bonza => "آبنبات",
            WordPlace.Jelly => "ژله",
            _ => "مسابقه‌ی آنلاین",
        };
}
