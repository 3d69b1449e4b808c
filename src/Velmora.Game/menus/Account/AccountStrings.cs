/*
 * Supplies the fixed texts of the account popups as pairs, Persian first and English second. The
 * popups' Create methods read most of them while building, and AccountArt.Field takes its label
 * and hint as plain strings, so a field keeps the wording it was built with. The two warnings at
 * the end are returned by SignupForm.Check before a form is sent.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.Account;

/// <summary>The account popups' own labels; the server's answers bring their texts from <c>WebStrings</c>.</summary>
public static class AccountStrings
{
    public static readonly UiText SignupTitle = new("ثبت نام", "Sign up");
    public static readonly UiText LoginTitle = new("ورود", "Log in");
    public static readonly UiText ReferralTitle = new("کد دعوت", "Invite code");
    public static readonly UiText UserName = new("نام کاربری", "User name");
    public static readonly UiText Password = new("رمز عبور", "Password");
    public static readonly UiText RepeatPassword = new("تکرار رمز عبور", "Repeat password");
    public static readonly UiText FriendCode = new("کد دعوت دوست (اختیاری)", "Friend's invite code (optional)");
    /// <summary>
    /// The 15 is written out in both languages, while the check counts against
    /// RegisterWebServices.MaxUserNameLength; a change of that limit has to be repeated here by
    /// hand.
    /// </summary>
    public static readonly UiText UserNameHint = new("حداکثر ۱۵ کاراکتر", "Up to 15 characters");
    /// <summary>
    /// Both the sign-up and the login popup use this hint, so a new wording appears in the two of
    /// them.
    /// </summary>
    public static readonly UiText PasswordHint = new("رمز عبور را وارد کنید", "Enter your password");
    public static readonly UiText RepeatHint = new("دوباره وارد کنید", "Enter it again");
    public static readonly UiText CodeHint = new("کد را اینجا بنویسید", "Type the code here");
    public static readonly UiText LoginNameHint = new("نام کاربری خود را وارد کنید", "Enter your user name");
    public static readonly UiText SignupButton = new("ثبت نام", "Sign up");
    public static readonly UiText LoginButton = new("ورود", "Log in");
    public static readonly UiText Cancel = new("انصراف", "Cancel");
    public static readonly UiText Confirm = new("تایید", "Confirm");
    public static readonly UiText ToLogin = new("حساب داری؟ وارد شو", "Have an account? Log in");
    public static readonly UiText ToSignup = new("حساب نداری؟ ثبت نام کن", "No account? Sign up");
    public static readonly UiText SignupPitch =
        new("با ثبت نام در رقابت آنلاین و جدول امتیازات شرکت کن",
            "Play online and get ranked");
    public static readonly UiText LoginPitch =
        new("با حساب قبلی خودت وارد شو تا پیشرفتت برگردد",
            "Get your progress back");
    public static readonly UiText ReferralPitch =
        new("اگر دوستت تو را دعوت کرده،\r\nکد دعوتش را وارد کن و سکه هدیه بگیر",
            "If a friend invited you,\nenter their code and get free coins");
    public static readonly UiText Waiting = new("لطفا صبر کنید...", "Please wait...");
    /// <summary>
    /// SignupForm.Check reaches this only after the shared checks and the invisible-character check
    /// have passed, so it never hides one of their warnings.
    /// </summary>
    public static readonly UiText PasswordsDiffer = new("رمز عبور و تکرار آن یکسان نیستند", "The passwords don't match");
    public static readonly UiText NameHasInvisibleCharacters =
        new("نام کاربری نویسه‌ی نامرئی دارد؛ آن را دوباره تایپ کنید",
            "The user name has an invisible character; please type it again");
}
