/*
 * Checks that two notifications with the same title, text and time still get different ids, that
 * the returned ids match the scheduled ones in order, and that both carry the same style. The
 * platform is replaced by a list, and Random has a fixed seed so every run draws the same numbers.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Device.Notifications;

namespace Velmora.Game.Tests.Device;

public sealed class LocalNotifTests
{
    private sealed class RecordingNotifications : ILocalNotifications
    {
        public List<LocalNotification> Scheduled { get; } = [];
        public void Schedule(LocalNotification notification) => Scheduled.Add(notification);
    }

    [Fact]
    public void TwoInARow_GetTheirOwnIds_AndTheGamesStyle()
    {
        var platform = new RecordingNotifications();
        var notif = new LocalNotif(platform, new SceneManager(), new Random(3));
        var when = new DateTime(2026, 3, 21, 9, 0, 0);

        int first = notif.ScheduleNotif("هدیه", "هدیهٔ امروزت آماده است", when);
        int second = notif.ScheduleNotif("هدیه", "هدیهٔ امروزت آماده است", when);

        Assert.NotEqual(first, second);
        Assert.Equal([first, second], platform.Scheduled.Select(n => n.Id));
        Assert.All(platform.Scheduled, n =>
        {
            // This is the span of Random.Next(), whose upper limit int.MaxValue is exclusive.
            Assert.InRange(n.Id, 0, int.MaxValue - 1);
            Assert.Equal(when, n.When);
            Assert.Equal(new NotificationStyle(new Rgba(1f, 0f, 0f, 1f), false, false, true, "app_icon"), n.Style);
        });
    }
}
