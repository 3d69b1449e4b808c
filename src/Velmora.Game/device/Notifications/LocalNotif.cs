using Velmora.Game.Core;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Device.Notifications;

/// <summary>
/// Schedules the game's local notifications (the daily gift's reminder), each under a fresh random id so two in a
/// row do not replace each other. Lives for the whole run; a later copy destroys itself.
/// </summary>
public sealed class LocalNotif(ILocalNotifications notifications, SceneManager scenes, Random? random = null) : Component
{
    public static LocalNotif? instance;

    private readonly Random _random = random ?? Random.Shared;

    protected override void Awake()
    {
        LongLived.Claim(ref instance, this, scenes.PersistentRoot);
    }

    protected override void OnDestroy()
    {
        LongLived.Release(ref instance, this);
    }

    /// <returns>The id the notification was scheduled under.</returns>
    public int ScheduleNotif(string title, string message, DateTime when)
    {
        int id = _random.Next(0, int.MaxValue);
        notifications.Schedule(new LocalNotification(id, when, title, message, NotificationStyle.Game));
        return id;
    }
}
