using Velmora.Web.Models.Result;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// What the online server answers do to the flow's screens. The match's own panel (the finishing panel) is the
/// gameplay's: hand it in as <paramref name="gameplay"/>, whose other members are not used.
/// </summary>
public sealed class OnlineFlowWebScreens(Web.IWebScreens? gameplay = null) : Web.IWebScreens
{
    public void HideOnlineLoading()
    {
        OnlineMenuManager.instance?.HideLoading();
        if (InitialOnlineLoadingMenu.instance is { } matchTypes) matchTypes.loadingPanel.Active = false;
    }

    public void ShowSorry(string text)
    {
        InitialOnlineLoadingMenu.instance?.RequestFailed();
        OnlineMenuPopupManager.instance?.ShowSorryPopup(text);
    }

    public void ReturnToHome() => OnlineMenuManager.instance?.ReturnToHome();

    public void OpponentFound() => InitialOnlineLoadingMenu.instance?.OpponentFound();

    public void HideFinishingPanel() => gameplay?.HideFinishingPanel();

    public void ShowAfterMatch(SendOnlineDataResult result)
    {
        if (OnlineWheelOfChance.instance is { } wheel) wheel.congratText = result.WheelOfFortune?.CongratText;
        BeforeAfterMatchMenu.instance?.ShowAfterMatch(result);
    }

    public void ShowNoConnection() => OnlineMenuPopupManager.instance?.ShowNoConnection("");

    public void WheelRespinFailed() => OnlineWheelOfChance.instance?.RespinFailed();

    public void WheelRespun(WheelOfFortuneItem? prize, string? congratText) => OnlineWheelOfChance.instance?.Respun(prize, congratText);
}
