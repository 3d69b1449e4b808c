using Velmora.Game.Menus.Popups;

namespace Velmora.Game.Core.Wiring;

/// <summary>What the popups of a scene are given: the run's notices, the clock the player cannot move, the data folder.</summary>
public static class MenuPopups
{
    public static PopupSeams Seams(SceneContext context) => new()
    {
        Notices = context.PopupNotices,
        Clock = context.Services.TamperProofClock,
        DataFolder = context.Services.Device?.PersistentDataPath,
        Video = new RewardedVideo(),
        Menu = new MenuPopupHooks(),
    };
}
