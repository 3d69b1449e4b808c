using Velmora.Game.Device.Notifications;

namespace Velmora.Desktop.Platform;

/// <summary>
/// The notifications waiting for their time, as on the phone: one per id (a new one under an id replaces the
/// old), handed out once when due, earliest first. Keeps at most <see cref="Capacity"/>, dropping the latest due.
/// </summary>
public sealed class NotificationSchedule
{
    public const int Capacity = 64;

    private readonly List<LocalNotification> _pending = [];

    public IReadOnlyList<LocalNotification> Pending => _pending;

    public void Add(LocalNotification notification)
    {
        _pending.RemoveAll(n => n.Id == notification.Id);
        _pending.Add(notification);
        _pending.Sort((a, b) => a.When.CompareTo(b.When));
        if (_pending.Count > Capacity) _pending.RemoveRange(Capacity, _pending.Count - Capacity);
    }

    /// <summary>Removes and returns every notification due at <paramref name="now"/> (local time), earliest first.</summary>
    public IReadOnlyList<LocalNotification> TakeDue(DateTime now)
    {
        int due = _pending.FindIndex(n => n.When > now);
        if (due < 0) due = _pending.Count;
        var taken = _pending.GetRange(0, due);
        _pending.RemoveRange(0, due);
        return taken;
    }
}
