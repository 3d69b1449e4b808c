namespace Velmora.Game.Core.Platform;

/// <summary>For hosts without a wake lock, push service or attribution service (the desktop): each call does nothing.</summary>
public sealed class NoPlatformServices : IScreenWakeLock, IPushNotificationService, IInstallAttributionService
{
    public void KeepScreenOn() { }

    public void Initialize(string appId, Action<string?> notificationOpened) { }

    public void Initialize(string appId, bool logging) { }
}
