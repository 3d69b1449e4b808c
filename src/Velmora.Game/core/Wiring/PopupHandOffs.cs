using Velmora.Engine.Rendering;
using Velmora.Game.Device.Intents;
using Velmora.Game.Device.Notifications;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Web;

namespace Velmora.Game.Core.Wiring;

/// <summary>Won coins swell the main menu's coin box; in a scene without one they still reach the profile.</summary>
public sealed class MenuCoinBox : ICoinBox
{
    private readonly DirectCoinBox _direct = new();

    public void IncrementCoins(int coins)
    {
        if (MainMenuScript.instance is { } menu && !menu.IsDestroyed) menu.IncrementCoins(coins, 0f);
        else _direct.IncrementCoins(coins);
    }
}

/// <summary>The popups' links leave the game through the device's hand-offs.</summary>
public sealed class IntentUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        if (!string.IsNullOrWhiteSpace(url)) IntentManager.instance?.OpenUrl(url);
    }
}

/// <summary>The daily gift's reminder goes to the device's notification scheduler.</summary>
public sealed class DeviceLocalNotifications : Menus.Popups.ILocalNotifications
{
    public void ScheduleNotif(string title, string message, DateTime when) => LocalNotif.instance?.ScheduleNotif(title, message, when);
}

/// <summary>Gift codes go to the server, whose answer pays through the claim popup.</summary>
public sealed class ServerGiftCodes(RedeemCodeWebServices service) : IGiftCodeService
{
    public void RedeemCode(string code)
    {
        if (!string.IsNullOrWhiteSpace(code)) service.RedeemCode(code.Trim());
    }
}

/// <summary>The invitations of the referral popup, sent through the device's share sheet and SMS editor.</summary>
public sealed class IntentReferralSharing(IScreenCapture? capture) : IReferralSharing
{
    public const string TextMime = "text/plain";

    public void ShareText(string subject, string chooserTitle, string body) =>
        IntentManager.instance?.Share(body, null, null, subject, TextMime, true, chooserTitle, SocialNetworkType.None);

    public void ShareSms(string body) => IntentManager.instance?.Sms(body);

    // the device asks the player each time; nothing is remembered here
    public bool HasStoragePermission() => false;

    public void RequestStoragePermission(Action<bool> answered)
    {
        if (capture is null) answered(false);
        else capture.RequestStoragePermission(answered);
    }

    public void SharePictureToTelegram(PixelImage picture, string body, string chooserTitle) =>
        IntentManager.instance?.ShareTexture(body, picture, null, null, IntentStrings.PngMime, true, chooserTitle, SocialNetworkType.Telegram);
}
