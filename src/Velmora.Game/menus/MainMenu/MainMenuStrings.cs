namespace Velmora.Game.Menus.MainMenu;

/// <summary>Persian texts of the main menu.</summary>
public static class MainMenuStrings
{
    public const string EnglishLocked = "شما باید 30 مرحله فارسی از این بخش\nرا بازی کنید تا بخش انگلیسی آزاد شود";
    public const string Donut1Locked = "شما باید 30 مرحله از بخش مربا\nرا بازی کنید تا این بخش آزاد شود";
    public const string BonzaLocked = "شما باید 30 مرحله از بخش شیرینی\nرا بازی کنید تا این بخش آزاد شود";
    public const string UnlockWithCoins = "با {0} سکه بازش میکنم";
    public const string OnlineNextUpdate = "بخش آنلاین بازی در آپدیت بعدی \nاضافه خواهد شد";
    public const string OnlineNeedsCookieLevels = "برای بازی کردن در بخش آنلاین ابتدا\r\n 10 مرحله از مود مربا در بخش تک نفره \r\nبازی کنید";
    public const string PressBackTwice = "برای خروج دوبار دکمه Esc را بزنید";
    public const string VelmoraToNextLeague = " ولمورا تا لیگ بعد ";
    public const string NotAvailableOffline = "این بخش بدون اتصال به سرور در دسترس نیست";
    public const string ServerUnreachable = "ارتباط با سرور برقرار نشد؛ کمی بعد دوباره امتحان کنید";
    public const string Retry = "تلاش دوباره";

    public const string LeaderboardTab = "رده‌بندی";
    public const string HomeTab = "خانه";
    public const string ShopTab = "فروشگاه";
    public const string Play = "بازی";
    public const string Online = "مسابقه‌ی آنلاین";
    public const string Rate = "امتیاز بده";
    public const string ChooseSection = "انتخاب بخش";
    public const string Back = "بازگشت";
    public const string Ok = "باشه";
    public const string Locked = "قفل";

    public const string RankLabel = "رتبه";
    public const string LevelsLabel = "مرحله‌های حل‌شده";
    public const string MatchesLabel = "مسابقه‌های آنلاین";
    public const string WinsLabel = "بردهای آنلاین";
    public const string LeagueLabel = "لیگ";
    public const string VelmoraLabel = "ولمورا";
    public const string ScoreboardTitle = "کارنامه‌ی شما";

    public const string LeaderboardTitle = "جدول رده‌بندی";
    public const string LeaderboardHint = "با حساب کاربری خود وارد شوید\nو جایگاهتان را میان بهترین‌ها ببینید";
    public const string LeaderboardHintSignedIn = "جایگاهتان را میان بهترین‌ها ببینید";
    public const string ShowLeaderboard = "دیدن رده‌بندی";
    public const string DailyGiftTitle = "هدیه‌ی روزانه";
    public const string DailyGiftHint = "هر روز یک هدیه‌ی شیرین منتظر شماست";
    public const string OpenGift = "باز کردن هدیه";
    public const string CoinPacks = "بسته‌های سکه";
    public const string CoinPackSmall = "۵۰۰ سکه";
    public const string CoinPackLarge = "۲۰۰۰ سکه";
    public const string StoryHint = "با اولین قسمت داستان باز می‌شود";
}
