/*
 * Holds the Persian texts as constants, with their line breaks already inside them; constants are
 * copied into the code that uses them at build time, so a changed text takes effect only after
 * that code is rebuilt.
 */
namespace Velmora.Game.Web;

/// <summary>The Persian texts the server calls show. Screens shape them before display.</summary>
public static class WebStrings
{
    public const string EmptyCredentials = "نام کاربری و رمز عبور نمی توانند خالی باشند";
    public const string ServerUnreachable = "ارتباط با سرور با مشکل مواجه شده است، لطفا دوباره تلاش نمایید";
    public const string SignupSucceeded = "ثبت نام با موفقیت انجام شد";
    public const string LoginSucceeded = "ورود با موفقیت انجام شد";
    /// <summary>
    /// Speaks of a prize of 100 coins for using an invite code; the number is part of the text and
    /// does not follow any amount held elsewhere.
    /// </summary>
    public const string ReferralPrize = "100 سکه هدیه به خاطر استفاده \r\n از کد دعوت";
    /// <summary>
    /// Reports a successful sign-up, not a failure: the account exists, but the invite code was
    /// already used on this device, so there is no gift.
    /// </summary>
    public const string DuplicateDevice =
        "ثبت نام با موفقیت انجام شد \r\n کد دعوت برای این دستگاه قبلا استفاده شده است،\r\nبنابراین هدیه ای از این بابت دریافت نمی کنید";
    public const string DuplicateUserName = "این نام کاربری قبلا ثبت شده است";
    public const string WrongCredentials = "نام کاربری یا رمز عبور وارد شده صحیح نمیباشد";
    public const string InvalidReferralCode = "کد دعوت معتبر نیست!";
    public const string NameNotAllowed = "نام کاربری و رمز عبور را مطابق الگو انتخاب نمایید";
    public const string NameTooLong = "نام کاربری نمی تواند بیش از 15 کاراکتر باشد";

    public const string ConnectionProblem =
        "متاسفانه اشکالی در ارتباط با سرور \r\n پیش آمده، ارتباط اینترنت خود را \r\n بررسی کرده و چند لحظه دیگر \r\nدوباره تلاش نمایید  ";
    public const string ServerUpdating =
        "با عرض پوزش سرور بازی در حال بروزرسانی \r\n است لطفا چند دقیقه دیگر برای بازی \r\n در بخش آنلاین تلاش کنید";
    public const string PracticeOpponent = "حریف تمرینی";
    public const string RespinFailed = "گردش مجدد با خطا مواجه شد";
    public const string GiftCodeInvalid = "کد جایزه نامعتبر است";
    public const string GiftCodePrompt = "کد جایزه را اینجا وارد نمایید...";
    /// <summary>
    /// Starts with a space because the amount goes in front of it.
    /// </summary>
    public const string GiftCodePrizeSuffix = " سکه هدیه برای استفاده از\r\n کد جایزه";
}
