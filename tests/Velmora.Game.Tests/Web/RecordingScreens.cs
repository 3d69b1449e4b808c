/*
 * Implements the screens interface by turning each call into one line of text in a shared list, so
 * a test can compare what the game asked for and in which order. Arguments follow the call's name,
 * parted by colons, and nothing is displayed. The list only grows, so a test that wants a later
 * stretch has to look past the earlier lines.
 */
using Velmora.Game.Web;
using Velmora.Web.Models.Redis;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Tests.Web;

/// <summary>Screens that write down what they were told, one line per call ("Sorry:text").</summary>
public sealed class RecordingScreens : IWebScreens
{
    public List<string> Calls { get; } = [];
    public bool WaitsForOnline { get; set; } = true;

    /// <summary>
    /// The flag is written as .NET prints a bool, so a failure with text "X" that clears the
    /// referral reads "SignupFailed:X:True".
    /// </summary>
    public void SignupFailed(string text, bool clearReferral) => Calls.Add($"SignupFailed:{text}:{clearReferral}");
    public void SignupSucceeded() => Calls.Add("SignupSucceeded");
    public void LoginFailed(string text) => Calls.Add($"LoginFailed:{text}");
    public void LoginSucceeded() => Calls.Add("LoginSucceeded");
    public void ShowClaimPrize(int coins, string text) => Calls.Add($"ClaimPrize:{coins}:{text}");
    public void ShowSorry(string text) => Calls.Add($"Sorry:{text}");
    public void ShowLeaderboardPopup() => Calls.Add("LeaderboardPopup");
    public void LoadOnlineMode() => Calls.Add("LoadOnlineMode");
    public void HideMenuLoading() => Calls.Add("HideMenuLoading");
    /// <summary>
    /// Only the total is kept: entries of 5 and 10 coins give "ReferralCoins:15", and an empty list
    /// gives "ReferralCoins:0".
    /// </summary>
    public void ReferralCoinsArrived(IReadOnlyList<RedisReferralCoins> referralCoins) => Calls.Add($"ReferralCoins:{referralCoins.Sum(r => r.Coins)}");
    public void ShowFirstPresent() => Calls.Add("FirstPresent");
    public void OpenReferralEntry() => Calls.Add("ReferralEntry");
    /// <summary>
    /// A result without a leaderboard leaves nothing after the colon, "Leaderboard:", which differs
    /// from a rank of 0.
    /// </summary>
    public void LeaderboardArrived(SendDataResult result) => Calls.Add($"Leaderboard:{result.Leaderboard?.UserRank}");
    public void ResetGiftCodeField(string placeholder) => Calls.Add($"GiftField:{placeholder}");
    public void HideOnlineLoading() => Calls.Add("HideOnlineLoading");
    public void ReturnToHome() => Calls.Add("ReturnToHome");
    public void OpponentFound() => Calls.Add("OpponentFound");
    public void HideFinishingPanel() => Calls.Add("HideFinishing");
    public void ShowAfterMatch(SendOnlineDataResult result) => Calls.Add($"AfterMatch:{result.CookiePrize}");
    public void ShowNoConnection() => Calls.Add("NoConnection");
    public void WheelRespinFailed() => Calls.Add("RespinFailed");
    /// <summary>
    /// Null parts become empty text, so a respin with neither prize nor text is recorded as
    /// "Respun::".
    /// </summary>
    public void WheelRespun(WheelOfFortuneItem? prize, string? congratText) => Calls.Add($"Respun:{prize?.Value}:{congratText}");
}
