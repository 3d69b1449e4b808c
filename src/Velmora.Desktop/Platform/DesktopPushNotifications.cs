using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>The desktop has no push service for the game; starting it does nothing.</summary>
public sealed class DesktopPushNotifications : IPushNotificationService
{
    public void Initialize(string appId)
    {
    }
}
