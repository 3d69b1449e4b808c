using Velmora.Engine.Hosting;
using Velmora.Engine.Platform;
using Velmora.Game.Core.Ui;
using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>
/// The desktop's device services in one place: the house-ad video with its overlay, hand-offs through
/// <c>xdg-open</c> and the clipboard, window screenshots, and notifications through <c>notify-send</c>.
/// </summary>
public sealed class DesktopDevice
{
    private DesktopDevice(DevicePlatform platform, HouseAdPlayback houseAd, DesktopLocalNotifications notifications)
    {
        (Platform, HouseAd, Notifications) = (platform, houseAd, notifications);
    }

    public DevicePlatform Platform { get; }
    public HouseAdPlayback HouseAd { get; }
    public DesktopLocalNotifications Notifications { get; }

    /// <summary>Builds the services; the overlay and the notification pump join the persistent root.</summary>
    public static DesktopDevice Create(string dataDirectory, EngineHost host, GameWindowHost window, UiKit ui, ToastQueue toasts)
    {
        var runner = new SystemCommandRunner();
        var playback = new HouseAdPlayback();
        HouseAdOverlay.Create(host.Scenes.PersistentRoot, ui, playback, host.Input);
        var notifications = new DesktopLocalNotifications(dataDirectory, runner, toasts);
        host.Scenes.PersistentRoot.AddChild(new Engine.Nodes.Node("DueNotifications"))
            .AddComponent(new DueNotificationsPump(notifications));
        var platform = new DevicePlatform
        {
            RewardedVideo = new HouseAdProvider(playback, canShow: () => true),
            Intents = new DesktopIntentLauncher(runner, new DesktopClipboard(runner), toasts),
            ScreenCapture = new WindowScreenCapture(window),
            Notifications = notifications,
            PersistentDataPath = dataDirectory,
        };
        return new DesktopDevice(platform, playback, notifications);
    }
}
