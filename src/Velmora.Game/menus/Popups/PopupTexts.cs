/*
 * Holds the wording of the popups and of the invitations a player sends out, as fixed UiText pairs
 * with the Persian string first and the English one second. Popup code uses a pair where a plain
 * string is wanted, as OnceGifts.Text does by returning one. A pair with numbered placeholders has
 * to go through string.Format first, as PresentOffers.GiftText does; the others are used as they
 * stand. An edit has to be made in both strings, with the same placeholders in each. Persian
 * breaks lines with \r\n and English with \n, so code that splits or measures these texts has to
 * accept both.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.Popups;

/// <summary>Every Persian text the popups show; the line breaks are part of the layout.</summary>
public static class PopupTexts
{
    /// <summary>
    /// {0} is the coins and {1} the number of friends in both languages, so the arguments must be
    /// passed in that order.
    /// </summary>
    public static readonly UiText ReferralPrize =
        new("{0} سکه جایزه شما به خاطر \r\n دعوت از {1} دوست",
            "{0} coins for you\nfor inviting {1} friends");
    /// <summary>
    /// PopupManager.Activate hands this to the sorry popup when hasLostFocus is set, so the player
    /// reads it after leaving the match, as the explanation of what happened.
    /// </summary>
    public static readonly UiText LostFocus =
        new("درصورتیکه به هر دلیل از صفحه بازی\r\n خارج شوید، برنامه از سمت شما \r\nترک زمین را برای سرور ارسال می کند.",
            "If you leave the game screen\nfor any reason, the game tells the server\nyou have left the match.");
    /// <summary>
    /// PresentOffers.GiftText fills {0} with the present's coins: 30 gives "You got 30 coins", then
    /// "as a gift" on the second line. A placeholder above {0} would make string.Format throw,
    /// since only one argument is passed.
    /// </summary>
    public static readonly UiText PresentGift = new("شما {0} سکه به عنوان هدیه \r\nدریافت نمودید", "You got {0} coins\nas a gift");
    /// <summary>
    /// The amount is written into both strings rather than filled in, so a change to the daily
    /// reward has to be repeated here by hand.
    /// </summary>
    public static readonly UiText DailyReward = new("25 سکه جایزه روزانه", "25 coins daily reward");
    /// <summary>
    /// The 50 here and in the next two gifts repeats OnceGifts.Coins as plain text; changing that
    /// constant alone would leave the three messages promising the old amount.
    /// </summary>
    public static readonly UiText ChannelGift =
        new("50 سکه هدیه برای عضویت در\r\n کانال تلگرام اوسترل",
            "50 coins for joining\nthe Austral Telegram channel");
    public static readonly UiText OtherGameGift = new("50 سکه هدیه برای دانلود بازی\r\n تارنویک", "50 coins for installing\nTarnwick");
    /// <summary>
    /// OnceGifts.Text returns this from its default arm, so a new OnceGift value without an arm of
    /// its own would show this message.
    /// </summary>
    public static readonly UiText PartnerAppGift = new("50 سکه هدیه برای دانلود بازی\r\n ملودرین", "50 coins for installing\nMelodrin");
    public static readonly UiText SpiderNotificationTitle = new("اسپایدی با هدیه منتظر شماست", "Spidey is waiting with a gift");
    public static readonly UiText SpiderNotificationText =
        new("با مراجعه به فروشگاه بازی جایزه خود را دریافت کنید",
            "Visit the game's shop to collect your reward");

    public static readonly UiText ShareSubject = new("ولمورا", "Velmora");
    public static readonly UiText ShareChooserTitle = new("ارسال با کدام اپ؟", "Share with which app?");
    public static readonly UiText SharePictureChooserTitle = new("با کدام اپ؟", "Which app?");
    /// <summary>
    /// Ends with the code's label and a space, so the code can be appended directly; trimming the
    /// string would run the two together.
    /// </summary>
    public static readonly UiText ShareBodyStart =
        new("میگم این بازی ولمورا خیلی باحاله. همین الان نصبش کن تا با هم بازی کنیم.آنلاینم داره تازه. راستی اگه از این کد موقع ثبت نام استفاده کنی بهت سکه جایزه هم میده\r\n کد جایزه: ",
            "This game Velmora is great. Install it now so we can play together. It has online matches too! Use this code when you sign up and you'll get free coins\n Gift code: ");
    /// <summary>
    /// Opens with a line break to part it from the text before it, and closes with one so that the
    /// link starts on its own line.
    /// </summary>
    public static readonly UiText ShareBodyLink = new("\r\n اینم لینک دانلودشه:\r\n ", "\n Download it here:\n ");
    public static readonly UiText SmsBodyStart =
        new("میگم این بازی جدید ولمورا رو دیدی؟ خیلی باحاله.\r\n کد جایزه موقع ثبت نام: ",
            "Have you seen the new game Velmora? It's great.\n Gift code for signing up: ");
    public static readonly UiText SmsBodyLink = new("\r\n لینک دانلود:\r\n ", "\n Download:\n ");

    // labels of the popups' own layout
    public static readonly UiText Claim = new("دریافت", "Claim");
    public static readonly UiText Ok = new("باشه", "OK");
    public static readonly UiText Retry = new("تلاش دوباره", "Try again");
    public static readonly UiText CoinsWon = new("سکه جایزه", "Coins won");
    public static readonly UiText MessageTitle = new("پیام", "Message");
    public static readonly UiText AllLevelsFinishedTitle = new("تبریک", "Well done");
    public static readonly UiText PresentTitle = new("هدیه و خبر", "Gifts and news");
    public static readonly UiText PresentAction = new("بزن بریم", "Let's go");
    public static readonly UiText FreeCoinsTitle = new("سکه رایگان", "Free coins");
    public static readonly UiText DailyRewardButton = new("جایزه روزانه", "Daily reward");
    public static readonly UiText WatchVideoButton = new("تماشای ویدیو", "Watch a video");
    public static readonly UiText InviteButton = new("دعوت از دوستان", "Invite friends");
    public static readonly UiText ChannelButton = new("عضویت در کانال", "Join the channel");
    public static readonly UiText OtherGameButton = new("نصب بازی تارنویک", "Install Tarnwick");
    public static readonly UiText PartnerAppButton = new("نصب ملودرین", "Install Melodrin");
    public static readonly UiText RedeemButton = new("ثبت کد", "Redeem");
    public static readonly UiText GiftCodePrompt = new("کد جایزه را اینجا وارد نمایید...", "Enter your gift code here...");
    public static readonly UiText ReferralTitle = new("دعوت از دوستان", "Invite friends");
    public static readonly UiText ReferralHint =
        new("کد دعوت خودت رو برای دوستات بفرست\r\nتا با هم سکه جایزه بگیرید",
            "Send your invite code to your friends\nand you all get free coins");
    public static readonly UiText ShareButton = new("اشتراک", "Share");
    public static readonly UiText SmsButton = new("پیامک", "Text");
    public static readonly UiText TelegramButton = new("تلگرام", "Telegram");
    public static readonly UiText UpdateTitle = new("نسخه جدید", "New version");
    /// <summary>
    /// ForceUpdatePopup gives this a box 760 wide with room for 260 in height, between the gift and
    /// the button, so a longer wording has to fit there.
    /// </summary>
    public static readonly UiText UpdateText =
        new("نسخه جدید ولمورا آماده است.\r\nبرای ادامه بازی آن را به روز کنید",
            "A new version of Velmora is ready.\nUpdate to keep playing");
    /// <summary>
    /// Pressing it only opens the store page; ForceUpdatePopup stays on screen afterwards.
    /// </summary>
    public static readonly UiText UpdateButton = new("به روز رسانی", "Update");
    /// <summary>
    /// Three lines in both languages, so the message takes the same number of rows whichever is
    /// shown.
    /// </summary>
    public static readonly UiText AllLevelsFinished =
        new("آفرین! همه مرحله های این بخش\r\nرا تمام کردی. مرحله های تازه\r\nبه زودی می رسند",
            "Well done! You've finished every level\nof this section. New levels\nare coming soon");
    public static readonly UiText SpiderBubble = new("هدیه امروز!", "Today's gift!");
}
