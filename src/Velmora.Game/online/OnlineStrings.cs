namespace Velmora.Game.Online;

/// <summary>The duel screen's own texts.</summary>
public static class OnlineStrings
{
    public const string GuestName = "کاربر مهمان";
    public const string OpponentLeft = "حریف شما بازی را ترک کرد";
    public const string AnswerCountFormat = "{0}/{1}";
    public const string Sending = "در حال ارسال نتیجه...";
    public const string Searching = "در جستجوی حریف...";
    public const string Failed = "ارتباط برقرار نشد";
    public const string GetReady = "آماده باشید!";
    public const string Back = "خروج";
    public const string AnswerCount = "شمارش";
    public const string Hint = "راهنما";
    public const string Home = "بازگشت";
    public const string Won = "برنده شدید!";
    public const string Draw = "مساوی شد";
    public const string Lost = "باختید";
    public const string You = "شما";
    public const string Opponent = "حریف";
    public const string NoConnection =
        "دسترسی شما به اینترنت دچار مشکل شده است.\r\n لطفا موارد زیر را بررسی کنید: \r\n-  اتصال به اینترنت \r\n-  کیفیت اتصال به اینترنت";
}
