/*
 * Holds the fixed wording of the online duel as pairs with the Persian text first and the English
 * second, an order each new entry must keep, plus one language-neutral number format.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Online;

/// <summary>The duel screen's own texts.</summary>
public static class OnlineStrings
{
    public static readonly UiText GuestName = new("کاربر مهمان", "Guest");
    /// <summary>
    /// OpponentScript.Turn shows this as a toast when StartTurn returns Leaves, and that turn then
    /// ends without crediting a word.
    /// </summary>
    public static readonly UiText OpponentLeft = new("حریف شما بازی را ترک کرد", "Your opponent left the match");
    /// <summary>
    /// UpdateAnswerCount passes the found count as {0} and the ring's DummyAnswers count as {1}, so
    /// 3 of 12 shows as 3/12; a placeholder above {1} would make string.Format throw.
    /// </summary>
    public const string AnswerCountFormat = "{0}/{1}";
    public static readonly UiText Sending = new("در حال ارسال نتیجه...", "Sending the result...");
    public static readonly UiText Searching = new("در جستجوی حریف...", "Finding an opponent...");
    public static readonly UiText Failed = new("ارتباط برقرار نشد", "Couldn't connect");
    public static readonly UiText GetReady = new("آماده باشید!", "Get ready!");
    public static readonly UiText Back = new("خروج", "Leave");
    public static readonly UiText AnswerCount = new("شمارش", "Count");
    public static readonly UiText Hint = new("راهنما", "Hint");
    public static readonly UiText Home = new("بازگشت", "Back");
    public static readonly UiText Won = new("برنده شدید!", "You won!");
    public static readonly UiText Draw = new("مساوی شد", "It's a draw");
    public static readonly UiText Lost = new("باختید", "You lost");
    public static readonly UiText You = new("شما", "You");
    public static readonly UiText Opponent = new("حریف", "Opponent");
    /// <summary>
    /// The line breaks and hyphens inside each string form the checklist's layout.
    /// </summary>
    public static readonly UiText NoConnection =
        new("دسترسی شما به اینترنت دچار مشکل شده است.\r\n لطفا موارد زیر را بررسی کنید: \r\n-  اتصال به اینترنت \r\n-  کیفیت اتصال به اینترنت",
            "There's a problem with your internet access.\nPlease check:\n-  that you're connected\n-  the quality of your connection");
}
