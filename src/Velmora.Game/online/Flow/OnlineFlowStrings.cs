/*
 * Holds the wording of the online screens as static fields, so the screen builders and components
 * name a text instead of spelling it out. Most are UiText pairs with the Persian first and the
 * English second; the few plain constants read the same in both languages. Texts with {0} or {1}
 * are templates, and whoever shows them must supply the values in that numbering. A placeholder
 * must mean the same thing in both languages, even where the word order differs.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Online.Flow;

/// <summary>The Persian texts of the online mode's screens, passed through the shaper by the labels that show them.</summary>
public static class OnlineFlowStrings
{
    public static readonly UiText Guest = new("کاربر مهمان", "Guest");
    public const string GuestPrefix = "User@";
    /// <summary>
    /// Takes days, then hours: 2 and 5 give " 2 d 5 h" in English. The leading space separates it
    /// from whatever stands before it.
    /// </summary>
    public static readonly UiText VipDays = new(" {0} روز و {1} ساعت", " {0} d {1} h");
    /// <summary>
    /// Has the same two placeholders as VipDays but one unit smaller, so the values must change
    /// with the template: 5 and 30 give " 5 h 30 min".
    /// </summary>
    public static readonly UiText VipHours = new(" {0} ساعت و {1} دقیقه", " {0} h {1} min");
    public const string VipClosed = "-";
    public static readonly UiText PlayNormalFirst =
        new("لطفا یک دست بخش عادی را بازی کنید تا این بخش باز شود",
            "Play a Normal match first");
    /// <summary>
    /// The line breaks and dashes are part of the text and form the list of things to check. The
    /// Persian breaks lines with \r\n and the English with \n, so the label must cope with both.
    /// </summary>
    public static readonly UiText NoConnection =
        new("دسترسی شما به اینترنت دچار مشکل شده است.\r\n لطفا موارد زیر را بررسی کنید: \r\n-  اتصال به اینترنت \r\n-  کیفیت اتصال به اینترنت",
            "There's a problem with your internet access.\nPlease check:\n-  that you're connected\n-  the quality of your connection");
    /// <summary>
    /// {0} is the price and {1} the character's name. The English mentions the name first, yet the
    /// values are still passed price first; swapping them would offer to unlock a number for a
    /// name.
    /// </summary>
    public static readonly UiText BuyCharacter =
        new("با {0} سکه میتوانید شخصیت {1} را برای همیشه باز کرده و هر وقت خواستید انتخاب کنید",
            "Unlock {1} for good for {0} coins and pick them whenever you like");
    /// <summary>
    /// Takes only the price, since the pack is not named.
    /// </summary>
    public static readonly UiText BuyStickerPack =
        new("با {0} سکه میتوانید این بسته استیکر را برای همیشه باز کرده و هر وقت خواستید استفاده کنید",
            "Unlock this sticker pack for good for {0} coins and use it whenever you like");
    /// <summary>
    /// The caption BuildWheel gives the spin button. The wheel component keeps that label, so the
    /// text can be replaced later.
    /// </summary>
    public static readonly UiText Spin = new("بگردون", "Spin");
    public static readonly UiText SpinAgain = new("دوباره بگردون", "Spin again");
    public static readonly UiText SendingRequest = new("در حال ارسال درخواست به سرور...", "Sending your request to the server...");
    /// <summary>
    /// Expects a percentage and not a fraction: 40 gives " 40% ", while 0.4 would read " 0.4% ".
    /// BuildWheel places this value in its own label beside LetterChanceTitle.
    /// </summary>
    public static readonly UiText NextLetterChance = new(" {0} درصد ", " {0}% ");

    // the game's own labels around the texts above
    public static readonly UiText ChooseMatch = new("نوع مسابقه را انتخاب کنید", "Choose a match type");
    public static readonly UiText Normal = new("عادی", "Normal");
    public static readonly UiText Pro = new("حرفه‌ای", "Pro");
    public static readonly UiText Vip = new("ویژه", "Special");
    /// <summary>
    /// Ends in a colon, and VipDays and VipHours begin with a space, so either can follow it
    /// directly.
    /// </summary>
    public static readonly UiText VipTimeLeft = new("زمان باقی‌مانده:", "Time left:");
    public static readonly UiText ChooseCharacter = new("شخصیت خود را انتخاب کنید", "Choose your character");
    public static readonly UiText Searching = new("در جستجوی حریف...", "Finding an opponent...");
    public static readonly UiText MatchStartsIn = new("شروع مسابقه", "Match starts");
    public static readonly UiText Home = new("خانه", "Home");
    public static readonly UiText FindMatch = new("مسابقه دوباره", "Play again");
    public static readonly UiText ClaimPrize = new("دریافت جایزه", "Claim prize");
    public static readonly UiText Buy = new("خرید", "Buy");
    public static readonly UiText Cancel = new("انصراف", "Cancel");
    public static readonly UiText Ok = new("باشه", "OK");
    public static readonly UiText Close = new("بستن", "Close");
    public static readonly UiText Accept = new("قبول", "Accept");
    public static readonly UiText Free = new("رایگان", "Free");
    public static readonly UiText Won = new("بردی!", "You won!");
    public static readonly UiText Lost = new("باختی", "You lost");
    public static readonly UiText Draw = new("مساوی", "Draw");
    public const string Versus = "VS";
    public static readonly UiText Congratulations = new("تبریک!", "Congratulations!");
    public static readonly UiText Info = new("توضیحات", "Details");
    /// <summary>The mark on a match type's details button.</summary>
    public static readonly UiText InfoMark = new("؟", "?");
    public static readonly UiText NoConnectionTitle = new("اتصال قطع است", "No connection");
    /// <summary>
    /// Unlike NoConnection, this blames the game's own server on the player's computer and asks for
    /// a restart, so the two must not be swapped.
    /// </summary>
    public static readonly UiText OwnServerStopped =
        new("سرور بازی روی همین رایانه از کار افتاده است؛\r\nمشکل از اینترنت شما نیست.\r\nبازی را ببندید و دوباره باز کنید\r\nتا سرور دوباره راه بیفتد.",
            "The game server on this computer has stopped;\nyour internet is fine.\nClose the game and open it again\nto restart the server.");
    public static readonly UiText LetterChanceTitle = new("شانس حرف بعدی", "Next letter chance");
    public static readonly UiText Hair = new("مو", "Hair");
    /// <summary>
    /// Shown under the spinner on the loading veil that covers the online screens.
    /// </summary>
    public static readonly UiText LoadingDots = new("لطفا صبر کنید...", "Please wait...");
    /// <summary>
    /// The caption of the shared back button, which calls the same HandleBack as the Escape key.
    /// </summary>
    public static readonly UiText Back = new("بازگشت", "Back");
    public static readonly UiText LeaveTitle = new("ترک مسابقه؟", "Leave the match?");
    /// <summary>
    /// Suits leaving for the main menu, where OnlineMenuManager.AskToLeave asks only while a match
    /// is under way.
    /// </summary>
    public static readonly UiText LeaveDuringMatch =
        new("اگر الان مسابقه را ترک کنید، این دست را باخته‌اید و ورودی آن برنمی‌گردد.",
            "If you leave now, you lose this round and your entry isn't refunded.");
    /// <summary>
    /// Suits closing the window mid-match, where confirming quits the game instead of returning to
    /// the menu. Both warnings state the same cost, so keep them consistent when the rule changes.
    /// </summary>
    public static readonly UiText CloseDuringMatch =
        new("اگر الان بازی را ببندید، این مسابقه را باخته‌اید و ورودی آن برنمی‌گردد.",
            "If you close the game now, you lose this match and your entry isn't refunded.");
    public static readonly UiText StayInMatch = new("ادامه‌ی مسابقه", "Keep playing");
    public static readonly UiText LeaveMatch = new("ترک مسابقه", "Leave match");
    public static readonly UiText QuitGame = new("بستن بازی", "Close game");
}
