/*
 * Holds the main menu's wording as shared read-only pairs, Persian first and English second, so a
 * change of meaning has to be made in both. Menu code passes an entry where a string is expected
 * and it converts on its own, as when UnlockOffer.For builds its message or OfflineMenuLinks
 * raises a toast. Line breaks, spaces and numbers are part of the wording; the rules behind those
 * numbers are not kept here.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>Persian texts of the main menu.</summary>
public static class MainMenuStrings
{
    /// <summary>
    /// UnlockOffer.For uses this one text for DonutMode_1, BonzaMode and CookieMode in English, at
    /// 2000 coins, so the wording must not name a section.
    /// </summary>
    public static readonly UiText EnglishLocked =
        new("شما باید 30 مرحله فارسی از این بخش\nرا بازی کنید تا بخش انگلیسی آزاد شود",
            "Play 30 Persian levels of this section\nto unlock the English one");
    /// <summary>
    /// Offered only for DonutMode_1 in Persian, at 200 coins; the English side of that mode gets
    /// EnglishLocked instead.
    /// </summary>
    public static readonly UiText Donut1Locked =
        new("شما باید 30 مرحله از بخش مربا\nرا بازی کنید تا این بخش آزاد شود",
            "Play 30 levels of Jam\nto unlock this section");
    public static readonly UiText BonzaLocked =
        new("شما باید 30 مرحله از بخش شیرینی\nرا بازی کنید تا این بخش آزاد شود",
            "Play 30 levels of Sweets\nto unlock this section");
    /// <summary>
    /// {0} takes the price when the text is formatted, so both languages must keep it: 200 gives
    /// "Unlock for 200 coins".
    /// </summary>
    public static readonly UiText UnlockWithCoins = new("با {0} سکه بازش میکنم", "Unlock for {0} coins");
    public static readonly UiText OnlineNextUpdate =
        new("بخش آنلاین بازی در آپدیت بعدی \nاضافه خواهد شد",
            "Online play is coming\nin the next update");
    public static readonly UiText OnlineNeedsCookieLevels =
        new("برای بازی کردن در بخش آنلاین ابتدا\r\n 10 مرحله از مود مربا در بخش تک نفره \r\nبازی کنید",
            "To play online, first play\n10 levels of Jam\nin single player");
    public static readonly UiText PressBackTwice = new("برای خروج دوبار دکمه Esc را بزنید", "Press Esc twice to quit");
    /// <summary>
    /// Both wordings begin and end with a space, which keeps them apart from anything joined on
    /// either side; trimming them would run the words together.
    /// </summary>
    public static readonly UiText VelmoraToNextLeague = new(" ولمورا تا لیگ بعد ", " Velmora to the next league ");
    /// <summary>
    /// The toast of OfflineMenuLinks for each link that has to answer the player; a daily gift
    /// asked for without its button stays silent.
    /// </summary>
    public static readonly UiText NotAvailableOffline =
        new("این بخش بدون اتصال به سرور در دسترس نیست",
            "This needs a connection to the server");
    public static readonly UiText ServerUnreachable =
        new("ارتباط با سرور برقرار نشد؛ کمی بعد دوباره امتحان کنید",
            "Couldn't reach the server. Please try again in a moment");
    public static readonly UiText Retry = new("تلاش دوباره", "Try again");

    public static readonly UiText LeaderboardTab = new("رده‌بندی", "Ranks");
    public static readonly UiText HomeTab = new("خانه", "Home");
    public static readonly UiText ShopTab = new("فروشگاه", "Shop");
    public static readonly UiText Play = new("بازی", "Play");
    public static readonly UiText Online = new("مسابقه‌ی آنلاین", "Online match");
    public static readonly UiText Rate = new("امتیاز بده", "Rate us");
    public static readonly UiText ChooseSection = new("انتخاب بخش", "Choose a section");
    public static readonly UiText Back = new("بازگشت", "Back");
    public static readonly UiText Ok = new("باشه", "OK");
    public static readonly UiText Locked = new("قفل", "Locked");

    /// <summary>
    /// These six labels follow the order of Scoreboard.Values, which returns bare strings by
    /// position: index 2 is online matches, index 3 online wins. Reorder both together or a number
    /// lands beside the wrong label.
    /// </summary>
    public static readonly UiText RankLabel = new("رتبه", "Rank");
    public static readonly UiText LevelsLabel = new("مرحله‌های حل‌شده", "Levels solved");
    public static readonly UiText MatchesLabel = new("مسابقه‌های آنلاین", "Online matches");
    public static readonly UiText WinsLabel = new("بردهای آنلاین", "Online wins");
    public static readonly UiText LeagueLabel = new("لیگ", "League");
    public static readonly UiText VelmoraLabel = new("ولمورا", "Velmora");
    public static readonly UiText ScoreboardTitle = new("کارنامه‌ی شما", "Your stats");

    public static readonly UiText LeaderboardTitle = new("جدول رده‌بندی", "Leaderboard");
    public static readonly UiText LeaderboardHint =
        new("با حساب کاربری خود وارد شوید\nو جایگاهتان را میان بهترین‌ها ببینید",
            "Sign in and see how\nyou rank among the best");
    public static readonly UiText LeaderboardHintSignedIn = new("جایگاهتان را میان بهترین‌ها ببینید", "See how you rank");
    public static readonly UiText ShowLeaderboard = new("دیدن رده‌بندی", "See the rankings");
    public static readonly UiText DailyGiftTitle = new("هدیه‌ی روزانه", "Daily gift");
    public static readonly UiText DailyGiftHint = new("هر روز یک هدیه‌ی شیرین منتظر شماست", "A sweet gift every day");
    public static readonly UiText OpenGift = new("باز کردن هدیه", "Open gift");
    public static readonly UiText CoinPacks = new("بسته‌های سکه", "Coin packs");
    /// <summary>
    /// The amount is typed into each wording, with Persian digits in the first, so nothing is
    /// formatted in and a new pack size means editing both.
    /// </summary>
    public static readonly UiText CoinPackSmall = new("۵۰۰ سکه", "500 coins");
    public static readonly UiText CoinPackLarge = new("۲۰۰۰ سکه", "2,000 coins");
    public static readonly UiText StoryHint = new("با اولین قسمت داستان باز می‌شود", "Opens with the first story episode");
}
