namespace Velmora.Game.Menus.Account;

/// <summary>The account popups' own labels; the server's answers bring their texts from <c>WebStrings</c>.</summary>
public static class AccountStrings
{
    public const string SignupTitle = "ثبت نام";
    public const string LoginTitle = "ورود";
    public const string ReferralTitle = "کد دعوت";
    public const string UserName = "نام کاربری";
    public const string Password = "رمز عبور";
    public const string RepeatPassword = "تکرار رمز عبور";
    public const string FriendCode = "کد دعوت دوست (اختیاری)";
    public const string UserNameHint = "حداکثر ۱۵ کاراکتر";
    public const string PasswordHint = "رمز عبور را وارد کنید";
    public const string RepeatHint = "دوباره وارد کنید";
    public const string CodeHint = "کد را اینجا بنویسید";
    public const string LoginNameHint = "نام کاربری خود را وارد کنید";
    public const string SignupButton = "ثبت نام";
    public const string LoginButton = "ورود";
    public const string Cancel = "انصراف";
    public const string Confirm = "تایید";
    public const string ToLogin = "حساب داری؟ وارد شو";
    public const string ToSignup = "حساب نداری؟ ثبت نام کن";
    public const string SignupPitch = "با ثبت نام در رقابت آنلاین و جدول امتیازات شرکت کن";
    public const string LoginPitch = "با حساب قبلی خودت وارد شو تا پیشرفتت برگردد";
    public const string ReferralPitch = "اگر دوستت تو را دعوت کرده،\r\nکد دعوتش را وارد کن و سکه هدیه بگیر";
    public const string Waiting = "لطفا صبر کنید...";
    public const string PasswordsDiffer = "رمز عبور و تکرار آن یکسان نیستند";
    public const string NameHasInvisibleCharacters = "نام کاربری نویسه‌ی نامرئی دارد؛ آن را دوباره تایپ کنید";
}
