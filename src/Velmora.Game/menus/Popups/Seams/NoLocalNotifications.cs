namespace Velmora.Game.Menus.Popups;

/// <summary>For a host without notifications: the reminder is simply not given.</summary>
public sealed class NoLocalNotifications : ILocalNotifications
{
    public void ScheduleNotif(string title, string message, DateTime when) { }
}
