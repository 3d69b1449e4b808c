namespace Velmora.Game.Menus.Popups;

/// <summary>Every Persian text the popups show; the line breaks are part of the layout.</summary>
public static class PopupTexts
{
    public const string ReferralPrize = "{0} سکه جایزه شما به خاطر \r\n دعوت از {1} دوست";
    public const string LostFocus = "درصورتیکه به هر دلیل از صفحه بازی\r\n خارج شوید، برنامه از سمت شما \r\nترک زمین را برای سرور ارسال می کند.";
    public const string PresentGift = "شما {0} سکه به عنوان هدیه \r\nدریافت نمودید";
    public const string DailyReward = "25 سکه جایزه روزانه";
    public const string ChannelGift = "50 سکه هدیه برای عضویت در\r\n کانال تلگرام اوسترل";
    public const string OtherGameGift = "50 سکه هدیه برای دانلود بازی\r\n تارنویک";
    public const string PartnerAppGift = "50 سکه هدیه برای دانلود بازی\r\n ملودرین";
    public const string SpiderNotificationTitle = "اسپایدی با هدیه منتظر شماست";
    public const string SpiderNotificationText = "با مراجعه به فروشگاه بازی جایزه خود را دریافت کنید";

    public const string ShareSubject = "ولمورا";
    public const string ShareChooserTitle = "ارسال با کدام اپ؟";
    public const string SharePictureChooserTitle = "با کدام اپ؟";
    public const string ShareBodyStart = "میگم این بازی ولمورا خیلی باحاله. همین الان نصبش کن تا با هم بازی کنیم.آنلاینم داره تازه. راستی اگه از این کد موقع ثبت نام استفاده کنی بهت سکه جایزه هم میده\r\n کد جایزه: ";
    public const string ShareBodyLink = "\r\n اینم لینک دانلودشه:\r\n ";
    public const string SmsBodyStart = "میگم این بازی جدید ولمورا رو دیدی؟ خیلی باحاله.\r\n کد جایزه موقع ثبت نام: ";
    public const string SmsBodyLink = "\r\n لینک دانلود:\r\n ";

    // labels of the popups' own layout
    public const string Claim = "دریافت";
    public const string Ok = "باشه";
    public const string Retry = "تلاش دوباره";
    public const string CoinsWon = "سکه جایزه";
    public const string MessageTitle = "پیام";
    public const string AllLevelsFinishedTitle = "تبریک";
    public const string PresentTitle = "هدیه و خبر";
    public const string PresentAction = "بزن بریم";
    public const string FreeCoinsTitle = "سکه رایگان";
    public const string DailyRewardButton = "جایزه روزانه";
    public const string WatchVideoButton = "تماشای ویدیو";
    public const string InviteButton = "دعوت از دوستان";
    public const string ChannelButton = "عضویت در کانال";
    public const string OtherGameButton = "نصب بازی تارنویک";
    public const string PartnerAppButton = "نصب ملودرین";
    public const string RedeemButton = "ثبت کد";
    public const string GiftCodePrompt = "کد جایزه را اینجا وارد نمایید...";
    public const string ReferralTitle = "دعوت از دوستان";
    public const string ReferralHint = "کد دعوت خودت رو برای دوستات بفرست\r\nتا با هم سکه جایزه بگیرید";
    public const string ShareButton = "اشتراک";
    public const string SmsButton = "پیامک";
    public const string TelegramButton = "تلگرام";
    public const string UpdateTitle = "نسخه جدید";
    public const string UpdateText = "نسخه جدید ولمورا آماده است.\r\nبرای ادامه بازی آن را به روز کنید";
    public const string UpdateButton = "به روز رسانی";
    public const string AllLevelsFinished = "آفرین! همه مرحله های این بخش\r\nرا تمام کردی. مرحله های تازه\r\nبه زودی می رسند";
    public const string SpiderBubble = "هدیه امروز!";
}
