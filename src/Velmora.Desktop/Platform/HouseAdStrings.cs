/*
 * Pairs each text of the house ad in Persian first and English second, all created once as static
 * read-only values without placeholders.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Desktop.Platform;

/// <summary>Texts of the desktop's house ad: the game announcing itself, never anyone else's product.</summary>
public static class HouseAdStrings
{
    public static readonly UiText Badge = new("آگهی خود ولمورا", "Velmora's own ad");
    public static readonly UiText Title = new("ولمورا", "Velmora");
    /// <summary>
    /// Carries no number itself, so it reads whole only after a count such as
    /// HouseAdPlayback.SecondsShown, which runs from 5 to 1.
    /// </summary>
    public static readonly UiText Waiting = new("ثانیه تا جایزه", "seconds to your reward");
    /// <summary>
    /// Holds only while the state is Counting; once it is Closable, HouseAdPlayback.Close pays the
    /// reward too.
    /// </summary>
    public static readonly UiText EarlyClose = new("بستن پیش از پایان (Esc) جایزه ندارد", "Closing early (Esc) gives no reward");
    public static readonly UiText TakeReward = new("دریافت جایزه", "Claim reward");

    /// <summary>
    /// The "eight levels" is plain text in both languages, tied to no constant here.
    /// </summary>
    public static readonly IReadOnlyList<UiText> Features =
    [
        new("انگشتت را روی حروف بکش و جدول را با کلمه‌ها پر کن", "Swipe across the letters and fill the board with words"),
        new("کاشی‌ها را جابه‌جا کن تا همهٔ کلمه‌ها درست شوند", "Swap the tiles until every word is right"),
        new("در دوئل آنلاین با بازیکن‌های دیگر مسابقه بده", "Race other players in online duels"),
        new("هر هشت مرحله، قسمت تازه‌ای از داستان", "A new story episode every eight levels"),
    ];
}
