using Velmora.Game.Menus.Popups;
using Velmora.Game.Web;

namespace Velmora.Game.Core.Wiring;

/// <summary>
/// What the popups of a scene are given: the run's notices, the clock the player cannot move, the data folder,
/// the coin box, the device's hand-offs and notifications, the server's gift codes and present pictures.
/// </summary>
public static class MenuPopups
{
    public static PopupSeams Seams(SceneContext context) => new()
    {
        Notices = context.PopupNotices,
        Clock = context.Services.TamperProofClock,
        DataFolder = context.Services.Device?.PersistentDataPath,
        CoinBox = new MenuCoinBox(),
        Urls = new IntentUrlOpener(),
        Notifications = new DeviceLocalNotifications(),
        GiftCodes = context.Services.Server is WebServerGateway web ? new ServerGiftCodes(web.RedeemCode) : new NoGiftCodeService(),
        Images = new HttpPresentImages(context.Host.MainThread),
        Sharing = new IntentReferralSharing(context.Services.Device?.ScreenCapture),
        Video = new RewardedVideo(),
        Menu = new MenuPopupHooks(),
    };
}
