namespace Velmora.Game.Device.Notifications;

/// <summary>The platform's local notifications, shown at their due time even when the game is closed.</summary>
public interface ILocalNotifications
{
    void Schedule(LocalNotification notification);
}
