using Velmora.Game.Web;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Online;

/// <summary>
/// The server's answers while the duel scene is open: the finishing panel is the match's own, everything else goes
/// to the menus around the match. Texts meant for the menus of the main scene fall through to the screens that were
/// there before.
/// </summary>
public sealed class OnlineWebScreens(IOnlineMenus menus, OnlineGameplayScripts gameplay, Func<IWebScreens> previous) : IWebScreens
{
    public void HideOnlineLoading() => menus.HideOnlineLoading();
    public void ReturnToHome() => menus.ReturnToHome();
    public void OpponentFound() => menus.OpponentFound();
    public void HideFinishingPanel() => gameplay.timerScript.HideFinishing();
    public void ShowAfterMatch(SendOnlineDataResult result) => menus.ShowAfterMatch(result);
    public void ShowNoConnection() => menus.ShowNoConnection();
    public void ShowSorry(string text) => menus.ShowSorry(text);
    public void WheelRespinFailed() => menus.WheelRespinFailed();
    public void WheelRespun(WheelOfFortuneItem? prize, string? congratText) => menus.WheelRespun(prize, congratText);
    public void HideMenuLoading() => previous().HideMenuLoading();
    public bool WaitsForOnline => previous().WaitsForOnline;
    public void ShowClaimPrize(int coins, string text) => previous().ShowClaimPrize(coins, text);
    public void ReferralCoinsArrived(IReadOnlyList<Velmora.Web.Models.Redis.RedisReferralCoins> referralCoins) =>
        previous().ReferralCoinsArrived(referralCoins);
    public void ShowFirstPresent() => previous().ShowFirstPresent();
}
