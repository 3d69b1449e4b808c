using System.Globalization;
using System.Text;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Words;

namespace Velmora.Game.Menus.WordBook;

/// <summary>
/// The line under a word in the book: where it was first found and when, in the word's language (English for every word when the interface is English) — Persian with
/// the Iranian calendar ("مربا · مرحله‌ی ۱۲ · ۱۳ دی ۱۴۰۵"), English with the Gregorian one ("Jam · level 12 ·
/// 3 Jan 2027"). Words carried over from before the book say only where they come from.
/// </summary>
public static class WordRowText
{
    private static readonly string[] Months =
        ["فروردین", "اردیبهشت", "خرداد", "تیر", "مرداد", "شهریور", "مهر", "آبان", "آذر", "دی", "بهمن", "اسفند"];

    private static readonly PersianCalendar Calendar = new();

    public static string Origin(FoundWord word, TimeZoneInfo zone)
    {
        // an English interface tells of Persian words in English too
        bool english = word.Language == Core.EnumHelpers.Lang.En || UiLanguage.OfRunningGame == InterfaceLanguage.English;
        var text = new StringBuilder(WordBookStrings.PlaceName(word.Place, english ? Core.EnumHelpers.Lang.En : Core.EnumHelpers.Lang.Fa));
        if (word.HasKnownOrigin)
            text.Append(" · ").Append(english ? "level " + (word.LevelNumber + 1).ToString(CultureInfo.InvariantCulture)
                : WordBookStrings.Level + " " + Digits(word.LevelNumber + 1));
        if (word.Source == WordSource.Extra) text.Append(" · ").Append(english ? "extra word" : WordBookStrings.Extra);
        if (word.FoundAt == DateTimeOffset.MinValue) text.Append(" · ").Append(english ? "earlier" : WordBookStrings.Earlier);
        else text.Append(" · ").Append(english ? EnglishDate(word.FoundAt, zone) : Date(word.FoundAt, zone));
        return text.ToString();
    }

    public static string EnglishDate(DateTimeOffset when, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(when, zone).ToString("d MMM yyyy", CultureInfo.InvariantCulture);

    /// <summary>A day in the Iranian calendar: "۱۳ دی ۱۴۰۵".</summary>
    public static string Date(DateTimeOffset when, TimeZoneInfo zone)
    {
        var local = TimeZoneInfo.ConvertTime(when, zone).DateTime;
        return Digits(Calendar.GetDayOfMonth(local)) + " " + Months[Calendar.GetMonth(local) - 1] + " " + Digits(Calendar.GetYear(local));
    }

    /// <summary>A count as the interface writes it: Latin digits in English, Persian ones otherwise.</summary>
    public static string Number(int number, bool english) =>
        english ? number.ToString(CultureInfo.InvariantCulture) : Digits(number);

    /// <summary>Persian digits, written here so the text needs no shaping rule to turn them.</summary>
    public static string Digits(int number)
    {
        string latin = number.ToString(CultureInfo.InvariantCulture);
        var persian = new char[latin.Length];
        for (int i = 0; i < latin.Length; i++) persian[i] = latin[i] is >= '0' and <= '9' ? (char)('۰' + (latin[i] - '0')) : latin[i];
        return new string(persian);
    }
}
