using Velmora.Game.Device;
using Velmora.Game.Device.Notifications;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Local notifications on the desktop: scheduled ones wait in the data directory; when due — while the game runs,
/// or at the next start if it was closed — each is shown through <c>notify-send</c> (the freedesktop notification
/// service) when it is there, else as a toast. The game never hears of a failure.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    public const string NotifyProgram = "notify-send";

    private readonly NotificationScheduleFile _file;
    private readonly NotificationSchedule _schedule;
    private readonly ICommandRunner _runner;
    private readonly IToastService _toasts;
    private readonly TimeProvider _clock;

    public DesktopLocalNotifications(string dataDirectory, ICommandRunner runner, IToastService toasts, TimeProvider? clock = null)
    {
        _file = new NotificationScheduleFile(dataDirectory);
        _schedule = _file.Load();
        (_runner, _toasts, _clock) = (runner, toasts, clock ?? TimeProvider.System);
    }

    public IReadOnlyList<LocalNotification> Pending => _schedule.Pending;

    public void Schedule(LocalNotification notification)
    {
        _schedule.Add(notification);
        _file.Save(_schedule);
    }

    /// <summary>Shows whatever has come due; returns how many were shown.</summary>
    public int DeliverDue()
    {
        var due = _schedule.TakeDue(_clock.GetLocalNow().DateTime);
        if (due.Count == 0) return 0;
        foreach (var notification in due) Show(notification);
        _file.Save(_schedule);
        return due.Count;
    }

    /// <summary>The notifier's command line; <c>--</c> keeps a title starting with a dash from reading as an option.</summary>
    public static IReadOnlyList<string> NotifyArguments(LocalNotification notification) =>
        ["--app-name=Velmora", "--", notification.Title, notification.Text];

    private void Show(LocalNotification notification)
    {
        if (!_runner.TryStart(NotifyProgram, NotifyArguments(notification)))
            _toasts.Show(notification.Title + "\n" + notification.Text);
    }
}
