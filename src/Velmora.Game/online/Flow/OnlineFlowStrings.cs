namespace Velmora.Game.Online.Flow;

/// <summary>The Persian texts of the online mode's screens, passed through the shaper by the labels that show them.</summary>
public static class OnlineFlowStrings
{
    public const string Guest = "کاربر مهمان";
    public const string GuestPrefix = "User@";
    public const string VipDays = " {0} روز و {1} ساعت";
    public const string VipHours = " {0} ساعت و {1} دقیقه";
    public const string VipClosed = "-";
    public const string PlayNormalFirst = "لطفا یک دست بخش عادی را بازی کنید تا این بخش باز شود";
    public const string NoConnection =
        "دسترسی شما به اینترنت دچار مشکل شده است.\r\n لطفا موارد زیر را بررسی کنید: \r\n-  اتصال به اینترنت \r\n-  کیفیت اتصال به اینترنت";
    public const string BuyCharacter = "با {0} سکه میتوانید شخصیت {1} را برای همیشه باز کرده و هر وقت خواستید انتخاب کنید";
    public const string BuyStickerPack = "با {0} سکه میتوانید این بسته استیکر را برای همیشه باز کرده و هر وقت خواستید استفاده کنید";
    public const string Spin = "بگردون";
    public const string SpinAgain = "دوباره بگردون";
    public const string SendingRequest = "در حال ارسال درخواست به سرور...";
    public const string NextLetterChance = " {0} درصد ";

    // the game's own labels around the texts above
    public const string ChooseMatch = "نوع مسابقه را انتخاب کنید";
    public const string Normal = "عادی";
    public const string Pro = "حرفه‌ای";
    public const string Vip = "ویژه";
    public const string VipTimeLeft = "زمان باقی‌مانده:";
    public const string ChooseCharacter = "شخصیت خود را انتخاب کنید";
    public const string Searching = "در جستجوی حریف...";
    public const string MatchStartsIn = "شروع مسابقه";
    public const string Home = "خانه";
    public const string FindMatch = "مسابقه دوباره";
    public const string ClaimPrize = "دریافت جایزه";
    public const string Buy = "خرید";
    public const string Cancel = "انصراف";
    public const string Ok = "باشه";
    public const string Close = "بستن";
    public const string Accept = "قبول";
    public const string Free = "رایگان";
    public const string Won = "بردی!";
    public const string Lost = "باختی";
    public const string Draw = "مساوی";
    public const string Versus = "VS";
    public const string Congratulations = "تبریک!";
    public const string Info = "توضیحات";
    public const string NoConnectionTitle = "اتصال قطع است";
    public const string OwnServerStopped =
        "سرور بازی روی همین رایانه از کار افتاده است؛\r\nمشکل از اینترنت شما نیست.\r\nبازی را ببندید و دوباره باز کنید\r\nتا سرور دوباره راه بیفتد.";
    public const string LetterChanceTitle = "شانس حرف بعدی";
    public const string Hair = "مو";
    public const string LoadingDots = "لطفا صبر کنید...";
    public const string Back = "بازگشت";
    public const string LeaveTitle = "ترک مسابقه؟";
    public const string LeaveDuringMatch = "اگر الان مسابقه را ترک کنید، این دست را باخته‌اید و ورودی آن برنمی‌گردد.";
    public const string CloseDuringMatch = "اگر الان بازی را ببندید، این مسابقه را باخته‌اید و ورودی آن برنمی‌گردد.";
    public const string StayInMatch = "ادامه‌ی مسابقه";
    public const string LeaveMatch = "ترک مسابقه";
    public const string QuitGame = "بستن بازی";
}
