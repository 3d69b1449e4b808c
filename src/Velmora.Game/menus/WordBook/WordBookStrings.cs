using Velmora.Game.Core.Words;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.WordBook;

/// <summary>The word book's texts. The book's frame speaks Persian; the place names follow the listed language.</summary>
public static class WordBookStrings
{
    public const string Title = "دفتر کلمه‌ها";
    public const string MenuButton = "کلمه‌ها";
    public const string Persian = "فارسی";
    public const string English = "English";
    public const string SearchPlaceholder = "جستجوی کلمه…";
    public const string Alphabetical = "الفبا";
    public const string Newest = "تازه‌ترین";
    public const string Longest = "بلندترین";
    public const string Empty = "هنوز کلمه‌ای در این دفتر نیست.\nهر کلمه‌ای که در مرحله‌ها پیدا کنی این‌جا می‌ماند.";
    public const string NothingFound = "کلمه‌ای با این حروف پیدا نشد.";
    public const string Level = "مرحله‌ی";
    public const string Extra = "کلمه‌ی اضافه";
    public const string WordsCount = "کلمه";
    public const string Earlier = "از پیش";
    public const string ReviewButton = "کلمه‌ها";
    public const string LastLevelReview = "کلمه‌های مرحله";
    public const string MatchReview = "کلمه‌های این مسابقه";
    public const string ReviewTitle = "کلمه‌های این مرحله";
    public const string BoardWords = "کلمه‌های جدول";
    public const string FoundExtras = "کلمه‌های اضافه‌ای که پیدا کردی";
    public const string MissedWords = "کلمه‌هایی که می‌شد ساخت";
    public const string LookUp = "معنی";
    public const string Close = "بستن";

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
