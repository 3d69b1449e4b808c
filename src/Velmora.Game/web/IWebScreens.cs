using Velmora.Web.Models.Redis;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Web;

/// <summary>
/// What the server answers do to the screens. The menus and the online scene implement the parts they show; every
/// member does nothing by default, so an answer that arrives while its screen is absent changes only the profile.
/// All members run on the main thread.
/// </summary>
public interface IWebScreens
{
    // sign-up popup
    /// <summary>Hide the loading panel and show the (unshaped) text on the warning line; empty the referral input when asked.</summary>
    void SignupFailed(string text, bool clearReferral) { }
    /// <summary>Hide the loading panel, the popup and its warning line (the success toast is already shown).</summary>
    void SignupSucceeded() { }

    // login popup
    void LoginFailed(string text) { }
    void LoginSucceeded() { }

    // popup manager and main menu
    void ShowClaimPrize(int coins, string text) { }
    void ShowSorry(string text) { }
    void ShowLeaderboardPopup() { }
    void LoadOnlineMode() { }
    /// <summary>
    /// Whether the player still waits for the online mode's data; one who gave up (Escape) is neither sent into
    /// the online mode nor told later that the data did not come.
    /// </summary>
    bool WaitsForOnline => true;
    void HideMenuLoading() { }
    /// <summary>Friends brought coins through the referral code; the menu pays their sum.</summary>
    void ReferralCoinsArrived(IReadOnlyList<RedisReferralCoins> referralCoins) { }
    /// <summary>Presents arrived; the popup manager shows the first one.</summary>
    void ShowFirstPresent() { }
    /// <summary>A new installation got its first data: offer the referral-code popup.</summary>
    void OpenReferralEntry() { }
    /// <summary>Fill the three boards from the answer (also kept in <see cref="LeaderboardWebServices.result"/>) and rebuild the scoreboard.</summary>
    void LeaderboardArrived(SendDataResult result) { }
    /// <summary>Empty the gift-code field and show <paramref name="placeholder"/> in it.</summary>
    void ResetGiftCodeField(string placeholder) { }

    // online scene
    void HideOnlineLoading() { }
    void ReturnToHome() { }
    void OpponentFound() { }
    void HideFinishingPanel() { }
    /// <summary>Set the wheel's congratulation text and show the after-match screen.</summary>
    void ShowAfterMatch(SendOnlineDataResult result) { }
    /// <summary>The no-connection popup; closing it returns to the main menu.</summary>
    void ShowNoConnection() { }
    /// <summary>The re-spin failed and its price is back: make the wheel's spin and accept buttons pressable.</summary>
    void WheelRespinFailed() { }
    /// <summary>Spin to <paramref name="prize"/> (a sector of the first wheel; none if the id is unknown).</summary>
    void WheelRespun(WheelOfFortuneItem? prize, string? congratText) { }
}

/// <summary>Screens that show nothing: start-up before any menu exists, and tests.</summary>
public sealed class NoWebScreens : IWebScreens;
