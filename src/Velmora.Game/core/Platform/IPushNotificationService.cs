namespace Velmora.Game.Core.Platform;

/// <summary>The push-notification service, started once with its application id.</summary>
public interface IPushNotificationService
{
    /// <summary>Starts the service; notifications arriving while the game is in front show as ordinary system notifications.</summary>
    void Initialize(string appId, Action<string?> notificationOpened);
}
