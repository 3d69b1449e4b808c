using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// Lays the popups out on one layer, the ones opened from others above them. The forced update sits on the canvas
/// itself, so it can rise above whatever the scene adds after the popups (the tutorial's guide among them).
/// </summary>
internal static class PopupManagerBuilder
{
    public static PopupManager Build(Node canvas, SceneContext context, PopupSeams seams)
    {
        var ui = context.Ui;
        var layer = UiKit.Child(canvas, "Popups", System.Numerics.Vector2.Zero);
        var clock = seams.Clock ?? new SystemClockFallback(context.Services.Clock);
        var manager = layer.AddComponent(new PopupManager(seams, context.Services.Preferences, clock));
        manager.prizeListPopup = PrizeListPopup.Create(context, layer, seams, manager.OnceGifts, manager.DailyGift, manager);
        manager.referralPopup = ReferralPopup.Create(ui, layer, seams.Sharing, seams.Links.DownloadLink);
        manager.presentPopup = PresentPopup.Create(ui, layer, manager.Offers, seams);
        manager.presentPopup.ShowClaimPrize = manager.ShowClaimPrize;
        manager.allLevelsFinishedPanel = AllLevelsFinishedPanel.Create(ui, layer, manager.CloseAllLevelsFinishedPanel);
        manager.sorryPopup = SorryPopup.Create(ui, layer);
        manager.claimPrizePopup = ClaimPrizePopup.Create(ui, layer, seams.CoinBox);
        manager.forceUpdatePopup = ForceUpdatePopup.Create(ui, canvas, seams.Urls, seams.Links.GameStorePage);
        return manager;
    }
}
