/*
 * Checks the notification schedule by itself and the service that keeps it in a file between
 * starts. The schedule test works with minutes counted from noon. The service tests use a
 * temporary folder, a hand-moved clock and recorders in place of the desktop notifier and the
 * toasts. A restart is played by building a second service on the same folder, so what it knows
 * can only come from the file there.
 */
using Velmora.Desktop.Platform;
using Velmora.Game.Device.Notifications;

namespace Velmora.Desktop.Tests.Platform;

public sealed class DesktopLocalNotificationsTests
{
    /// <summary>
    /// Carries no kind; the service tests pair it with a +3:30 offset so that it equals local time
    /// on the manual clock.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 21, 12, 0, 0);

    private static LocalNotification At(int id, DateTime when, string title = "هدیه") =>
        new(id, when, title, "هدیهٔ امروزت آماده است", NotificationStyle.Game);

    [Theory]
    // due times (minutes from noon) with their ids, ids handed out at noon, ids still waiting
    [InlineData(new[] { -5, 0, 10 }, new[] { 1, 2, 3 }, new[] { 1, 2 }, new[] { 3 })]
    [InlineData(new[] { 10, -60, -5 }, new[] { 1, 2, 3 }, new[] { 2, 3 }, new[] { 1 })]     // earliest first
    [InlineData(new[] { -5, 30 }, new[] { 7, 7 }, new int[0], new[] { 7 })]               // same id replaces
    [InlineData(new int[0], new int[0], new int[0], new int[0])]
    public void Schedule_HandsOutDueOnesOnce(int[] minutes, int[] ids, int[] due, int[] waiting)
    {
        var schedule = new NotificationSchedule();
        // Minutes and ids pair up by index. In the third row both entries are id 7, so the one due
        // at +30 replaces the overdue one and nothing is due at noon.
        for (int i = 0; i < ids.Length; i++) schedule.Add(At(ids[i], Noon.AddMinutes(minutes[i])));

        Assert.Equal(due, schedule.TakeDue(Noon).Select(n => n.Id));
        Assert.Equal(waiting, schedule.Pending.Select(n => n.Id));
        // A second call at the same instant must find nothing, because taking a notification also
        // removes it.
        Assert.Empty(schedule.TakeDue(Noon));
    }

    [Fact]
    public void ScheduledBeforeClosing_IsShownAtTheNextStartWhenDue()
    {
        using var dir = new TempDataDir();
        var clock = new ManualTimeProvider { Wall = new DateTimeOffset(Noon, TimeSpan.FromHours(3.5)) };
        var first = new DesktopLocalNotifications(dir.Path, new RecordingCommandRunner(), new RecordingToasts(), clock);
        // The title starts with a hyphen on purpose: without the "--" expected below, the notifier
        // would read it as an option.
        first.Schedule(At(1, Noon.AddHours(1), "-بیا"));
        first.Schedule(At(2, Noon.AddDays(1)));

        // The clock now stands at 14:00, so id 1 (13:00) is overdue while id 2 waits for noon the
        // next day.
        clock.Pass(TimeSpan.FromHours(2));
        var runner = new RecordingCommandRunner("notify-send");
        var restarted = new DesktopLocalNotifications(dir.Path, runner, new RecordingToasts(), clock);

        Assert.Equal(1, restarted.DeliverDue());
        Assert.Equal(["--app-name=Velmora", "--", "-بیا", "هدیهٔ امروزت آماده است"], Assert.Single(runner.Arguments));
        // A third service reads the folder again, which shows that the delivery of id 1 was saved
        // and not just dropped from memory.
        Assert.Equal([2], new DesktopLocalNotifications(dir.Path, runner, new RecordingToasts(), clock).Pending.Select(n => n.Id));
    }

    [Fact]
    public void WithoutANotifier_TheNotificationIsToasted()
    {
        using var dir = new TempDataDir();
        var toasts = new RecordingToasts();
        var clock = new ManualTimeProvider { Wall = new DateTimeOffset(Noon, TimeSpan.FromHours(3.5)) };
        var notifications = new DesktopLocalNotifications(dir.Path, new RecordingCommandRunner(), toasts, clock);

        notifications.Schedule(At(1, Noon));
        notifications.DeliverDue();

        Assert.Equal(["هدیه\nهدیهٔ امروزت آماده است"], toasts.Shown);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{"notifications":[{"id":"x"}]}""")]
    [InlineData("""{"notifications":[{"id":1,"due":"tomorrow","title":"a","text":"b"}]}""")]
    [InlineData("[]")]
    public void UnreadableFile_IsSetAsideAndNothingWaits(string content)
    {
        using var dir = new TempDataDir();
        File.WriteAllText(dir.File(NotificationScheduleFile.FileName), content);

        var notifications = new DesktopLocalNotifications(dir.Path, new RecordingCommandRunner(), new RecordingToasts());

        Assert.Empty(notifications.Pending);
        // The content must survive unchanged under the new name.
        Assert.Equal(content, File.ReadAllText(dir.File(NotificationScheduleFile.FileName + ".bad")));
    }
}
