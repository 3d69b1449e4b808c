/*
 * Holds the texts of the server calls as pairs, the Persian wording first and the English second,
 * each built once when the class is first used. There is no logic here: a caller picks a field and
 * passes it on. Line breaks are placed by hand inside the strings, "\r\n" in Persian and "\n" in
 * English, so code that splits or measures lines must cope with both.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Web;

/// <summary>The Persian texts the server calls show. Screens shape them before display.</summary>
public static class WebStrings
{
    public static readonly UiText EmptyCredentials =
        new("نام کاربری و رمز عبور نمی توانند خالی باشند",
            "User name and password can't be empty");
    public static readonly UiText ServerUnreachable =
        new("ارتباط با سرور با مشکل مواجه شده است، لطفا دوباره تلاش نمایید",
            "There was a problem reaching the server, please try again");
    public static readonly UiText SignupSucceeded = new("ثبت نام با موفقیت انجام شد", "You're signed up");
    public static readonly UiText LoginSucceeded = new("ورود با موفقیت انجام شد", "You're logged in");
    /// <summary>
    /// The amount is written into both wordings, so another prize means editing the two together.
    /// </summary>
    public static readonly UiText ReferralPrize =
        new("100 سکه هدیه به خاطر استفاده \r\n از کد دعوت",
            "100 coins for using\nan invite code");
    /// <summary>
    /// This still reports a successful sign-up; only the invite gift is withheld.
    /// </summary>
    public static readonly UiText DuplicateDevice =
        new("ثبت نام با موفقیت انجام شد \r\n کد دعوت برای این دستگاه قبلا استفاده شده است،\r\nبنابراین هدیه ای از این بابت دریافت نمی کنید",
            "You're signed up.\nAn invite code was already used on this device,\nso there's no gift for this one");
    public static readonly UiText DuplicateUserName = new("این نام کاربری قبلا ثبت شده است", "This user name is already taken");
    /// <summary>
    /// One text covers a wrong name and a wrong password, so the player is not told which of them
    /// failed.
    /// </summary>
    public static readonly UiText WrongCredentials =
        new("نام کاربری یا رمز عبور وارد شده صحیح نمیباشد",
            "The user name or password is wrong");
    public static readonly UiText InvalidReferralCode = new("کد دعوت معتبر نیست!", "That invite code isn't valid!");
    public static readonly UiText NameNotAllowed =
        new("نام کاربری و رمز عبور را مطابق الگو انتخاب نمایید",
            "Choose a user name and password that follow the rules");
    /// <summary>
    /// The limit of 15 is plain text in both languages and has to be kept equal to the limit the
    /// name is checked against.
    /// </summary>
    public static readonly UiText NameTooLong =
        new("نام کاربری نمی تواند بیش از 15 کاراکتر باشد",
            "The user name can't be longer than 15 characters");

    /// <summary>
    /// Broken by hand into four lines in each language, so a rewording needs its breaks placed
    /// again.
    /// </summary>
    public static readonly UiText ConnectionProblem =
        new("متاسفانه اشکالی در ارتباط با سرور \r\n پیش آمده، ارتباط اینترنت خود را \r\n بررسی کرده و چند لحظه دیگر \r\nدوباره تلاش نمایید  ",
            "Sorry, something went wrong\nreaching the server. Check your\ninternet connection and try\nagain in a moment");
    public static readonly UiText ServerUpdating =
        new("با عرض پوزش سرور بازی در حال بروزرسانی \r\n است لطفا چند دقیقه دیگر برای بازی \r\n در بخش آنلاین تلاش کنید",
            "Sorry, the game server is being updated.\nPlease try online play again\nin a few minutes");
    public static readonly UiText PracticeOpponent = new("حریف تمرینی", "Practice opponent");
    public static readonly UiText RespinFailed = new("گردش مجدد با خطا مواجه شد", "Couldn't spin again");
    public static readonly UiText GiftCodeInvalid = new("کد جایزه نامعتبر است", "That gift code isn't valid");
    public static readonly UiText GiftCodePrompt = new("کد جایزه را اینجا وارد نمایید...", "Enter your gift code here...");
    /// <summary>
    /// Begins with a space because the number of coins goes in front: 50 followed by this reads "50
    /// coins for using", then "a gift code" on the next line.
    /// </summary>
    public static readonly UiText GiftCodePrizeSuffix = new(" سکه هدیه برای استفاده از\r\n کد جایزه", " coins for using\na gift code");
}
