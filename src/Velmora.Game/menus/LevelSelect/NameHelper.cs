/*
 * Turns a game mode, a puzzle language and a 0-based season index into the names players read.
 * SeasonNames picks the list for a mode and language, SeasonName reads one entry from it, and
 * SeasonNameInText falls back to a number when that entry is empty. Two languages are at work: the
 * Lang argument is that of the puzzle set, while the interface language decides whether a Persian
 * set's names appear in Persian or English. The lists are static and shared, and seasons are found
 * by position alone, so their order matters.
 */
using Velmora.Game.Core.Texts;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// Display names of the sections (modes) and their seasons. The tables are fixed data, built once; a season
/// past the end of its list has an empty name.
/// </summary>
public static class NameHelper
{
    /// <summary>
    /// ModeNameIndex holds these positions as plain numbers, so a new or moved entry means changing
    /// it too. Places 0 to 3 are the Persian sections, 4 to 7 the English ones in the same order,
    /// then the story in each language: BonzaMode gives 2 in Persian and 6 otherwise.
    /// </summary>
    public static readonly IReadOnlyList<string> modeNames =
    [
        "بخش شیرینی", "بخش مربا", "بخش آبنبات", "بخش تنقلات", "Donut", "Jam", "Candy", "Snacks", "داستان", "Story",
    ];

    /// <summary>
    /// Built once when the class is first used. The method works from its own local arrays, so the
    /// order of the static fields does not affect it.
    /// </summary>
    public static readonly IReadOnlyList<string> donut1FaSeasons = Donut1FaSeasons();

    /// <summary>
    /// 36 names, one per season. Shown swaps the whole list for its English counterpart while the
    /// season index stays the same, so a name moved or added here must be moved or added there as
    /// well.
    /// </summary>
    public static readonly IReadOnlyList<string> cookieFaSeasons =
    [
        "مربای هویج",
        "مربای به",
        "مربای بالنگ",
        "مربای آلبالو",
        "مربای پوست پرتقال",
        "مربای بهار نارنج",
        "مربای تمشک",
        "مربای گیلاس",
        "مربای شقاقل",
        "مربای پوست هندوانه",
        "مربای توت فرنگی",
        "مربای گل محمدی",
        "مربای كامكوات",
        "مربای کیوی",
        "مربای انجیر",
        "مربای انار",
        "مربای چغندر",
        "مربای طالبی",
        "مربای گلابی",
        "مربای هلو",
        "مربای گردو",
        "مربای سیب با کشمش",
        "مربای زردآلو",
        "مربای زرشک",
        "مربای زنجبیل و سیب",
        "مربای کدوحلوایی",
        "مربای سیب",
        "مربای بادمجان",
        "مربای نارنگی کاراملی",
        "مربای آلو سیاه",
        "مربای آلوئه ورا",
        "مربای آناناس",
        "مارمالاد پرتقال و فلفل",
        "مارمالاد ریواس",
        "مارمالاد شلیل",
        "مارمالاد هلو و انبه",
    ];

    public static readonly IReadOnlyList<string> bonzaFaSeasons =
    [
        "آبنبات ساده",
        "آبنبات چوبی",
        "آبنبات قیچی",
        "آبنبات عسلی",
        "آبنبات شیری",
        "آبنبات قهوه",
        "آبنبات زنجفیلی",
        "آبنبات میوه ای",
        "آبنبات ترش",
        "آبنبات زعفرانی",
    ];

    /// <summary>
    /// Numbers start at one, so season 0 is page 1 and season 9 is page 10. Season 10 is past the
    /// end: SeasonName gives an empty text for it and SeasonNameInText gives "11".
    /// </summary>
    public static readonly IReadOnlyList<string> jellyFaSeasons =
        Enumerable.Range(1, 10).Select(i => "صفحه " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// SeasonNames returns this list and the five below directly, without going through Shown, so
    /// the interface language makes no difference to them.
    /// </summary>
    public static readonly IReadOnlyList<string> donut2FaSeasons = [""];
    public static readonly IReadOnlyList<string> donut1EnSeasons = [""];
    public static readonly IReadOnlyList<string> donut2EnSeasons = [""];
    public static readonly IReadOnlyList<string> bonzaEnSeasons = [""];
    public static readonly IReadOnlyList<string> cookieEnSeasons = [""];
    public static readonly IReadOnlyList<string> jellyEnSeasons = [""];

    /// <summary>Index into <see cref="modeNames"/> of a mode's section name in a language.</summary>
    public static int ModeNameIndex(GameplayModes mode, Lang lang) => (mode, lang) switch
    {
        (GameplayModes.DonutMode_1, Lang.Fa) => 0,
        (GameplayModes.DonutMode_1, _) => 4,
        (GameplayModes.DonutMode_2, Lang.Fa) => 3,
        (GameplayModes.DonutMode_2, _) => 7,
        (GameplayModes.BonzaMode, Lang.Fa) => 2,
        (GameplayModes.BonzaMode, _) => 6,
        (GameplayModes.CookieMode, Lang.Fa) => 1,
        (GameplayModes.CookieMode, _) => 5,
        (_, Lang.Fa) => 8,
        _ => 9,
    };

    /// <summary>
    /// For a Persian set the result is a UiText turned into a string, so it follows the interface:
    /// DonutMode_1 reads "Sweets" in English. Other sets read the fixed table and keep their
    /// English name whatever the interface language is.
    /// </summary>
    public static string ModeName(GameplayModes mode, Lang lang) => lang == Lang.Fa ? PersianSectionName(mode) : modeNames[ModeNameIndex(mode, lang)];

    /// <summary>A Persian section's name in the interface language (the Persian text is the one in <see cref="modeNames"/>).</summary>
    private static string PersianSectionName(GameplayModes mode) => mode switch
    {
        GameplayModes.DonutMode_1 => LevelSelectStrings.Sweets,
        GameplayModes.DonutMode_2 => LevelSelectStrings.Snacks,
        GameplayModes.BonzaMode => LevelSelectStrings.Candy,
        GameplayModes.CookieMode => LevelSelectStrings.Jam,
        _ => Core.Ui.MenuStrings.Story,
    };

    /// <summary>The English names of the two Donut sections are shown as they are; every other name is shaped.</summary>
    public static bool IsModeNameShaped(GameplayModes mode, Lang lang) =>
        !(lang == Lang.En && mode is GameplayModes.DonutMode_1 or GameplayModes.DonutMode_2);

    /// <summary>
    /// A mode without arms of its own falls through to the jelly lists. Shown checks the interface
    /// language on each call, so ask again after a language change instead of keeping the returned
    /// list.
    /// </summary>
    public static IReadOnlyList<string> SeasonNames(GameplayModes mode, Lang lang) => (mode, lang) switch
    {
        (GameplayModes.DonutMode_1, Lang.Fa) => Shown(donut1FaSeasons, SeasonNamesInEnglish.Donut1),
        (GameplayModes.DonutMode_1, _) => donut1EnSeasons,
        (GameplayModes.DonutMode_2, Lang.Fa) => donut2FaSeasons,
        (GameplayModes.DonutMode_2, _) => donut2EnSeasons,
        (GameplayModes.BonzaMode, Lang.Fa) => Shown(bonzaFaSeasons, SeasonNamesInEnglish.Bonza),
        (GameplayModes.BonzaMode, _) => bonzaEnSeasons,
        (GameplayModes.CookieMode, Lang.Fa) => Shown(cookieFaSeasons, SeasonNamesInEnglish.Cookie),
        (GameplayModes.CookieMode, _) => cookieEnSeasons,
        (_, Lang.Fa) => Shown(jellyFaSeasons, SeasonNamesInEnglish.Jelly),
        _ => jellyEnSeasons,
    };

    /// <summary>The Persian sets' season names as the interface shows them: in English, their English names.</summary>
    private static IReadOnlyList<string> Shown(IReadOnlyList<string> persian, IReadOnlyList<string> english) =>
        UiLanguage.OfRunningGame == InterfaceLanguage.English ? english : persian;

    /// <summary>
    /// How a season is named in a sentence ("شروع فصل …", "فصل … تمام شد"): its name, or where the list has none
    /// (the English sets, Snacks) its number counted from one.
    /// </summary>
    public static string SeasonNameInText(IReadOnlyList<string> names, int season) =>
        SeasonName(names, season) is { Length: > 0 } name ? name : (season + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Name <paramref name="season"/> of a list, or empty past its end.</summary>
    public static string SeasonName(IReadOnlyList<string> names, int season) =>
        season >= 0 && season < names.Count ? names[season] : "";

    /// <summary>
    /// Gives 156 names: 21 single seasons, then 45 dishes of three seasons each.
    /// </summary>
    private static string[] Donut1FaSeasons()
    {
        // Seasons 0 to 20, one name each. Adding a name here pushes every dish season back by one.
        string[] first =
        [
            "کیک یزدی",
            "میکادو",
            "شیرینی کشمشی",
            "شیرینی خرمایی",
            "شیرینی پاپیونی",
            "شیرینی کره ای",
            "زبان",
            "شیرینی نارگیلی",
            "شیرینی گردویی",
            "شیرینی ناپلئونی",
            "شیرینی خامه ای",
            "ولمورا",
            "پای سیب",
            "شیرینی میوه ای",
            "چیزکیک",
            "تارت",
            "مافین",
            "براونی",
            "قطاب",
            "مسقطی",
            "تولیسا",
        ];
        // Seasons 21 to 155. Adding a dish shifts those after it by three seasons.
        string[] dishes =
        [
            "سالاد فصل",
            "ماست عسلی",
            "توت خامه ای",
            "سالاد توت فرنگی",
            "اسموتی وانیل و موز",
            "سیب پخته",
            "چیپس کلم",
            "شکلات تلخ",
            "آسموتی هلو",
            "پودینگ شکلات",
            "چیپس و سالسا",
            "آناناس کبابی",
            "کراکر شکلات فندق",
            "شکلات مغز دار",
            "پاپ کورن",
            "موز شکلات",
            "سالاد هویج و کشمش",
            "انجیر شکم پر",
            "بادام سوخته",
            "ساندویچ کلاب",
            "سالاد نخود",
            "ملون و پنیر",
            "چوب شور",
            "آجیل سویا",
            "سالاد مرکبات",
            "کره بادام زمینی",
            "پوره سیب دارچینی",
            "توت آجیلی",
            "انگور منجمد",
            "ماست کدو حلوایی",
            "سالاد تن ماهی",
            "چیپس موز",
            "شیر و بیسکویت",
            "کافه اسپرسو",
            "خرما شکم پر",
            "سالاد خیار",
            "سیب زمینی",
            "سالاد سزار",
            "کراکر نمکی",
            "دسر میوه ای",
            "ماست اسفناج",
            "زیتون پرورده",
            "دانه کدو تنبل",
            "سالاد کلم پیچ",
            "ماهی دودی",
        ];
        // each dish is a season in three parts
        string[] parts = [" * یک", " * دو", " * سه"];
        // SelectMany finishes one dish before starting the next, so part p of dish d, both from
        // zero, is season 21 + 3 × d + p. Season 25 is thus the second part of the second dish.
        return [.. first, .. dishes.SelectMany(dish => parts.Select(part => dish + part))];
    }
}
