namespace Velmora.Game.Menus.Popups;

/// <summary>A notification the device shows at a local time, even when the game is closed.</summary>
public interface ILocalNotifications
{
    void ScheduleNotif(string title, string message, DateTime when);
}
