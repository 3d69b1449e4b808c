using Velmora.Engine.Nodes;

namespace Velmora.Game.Device.Notifications;

/// <summary>How the game's notifications look: red, silent, no vibration, the light on, the app's icon.</summary>
public sealed record NotificationStyle(Rgba Background, bool Sound, bool Vibrate, bool Lights, string Icon)
{
    public static readonly NotificationStyle Game = new(new Rgba(1f, 0f, 0f, 1f), Sound: false, Vibrate: false, Lights: true, "app_icon");
}

/// <summary>One scheduled notification; a later one with the same id replaces it.</summary>
/// <param name="When">Local date and time it is due.</param>
public sealed record LocalNotification(int Id, DateTime When, string Title, string Text, NotificationStyle Style);
