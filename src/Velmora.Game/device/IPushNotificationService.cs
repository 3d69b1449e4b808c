namespace Velmora.Game.Device;

/// <summary>The push-notification service, started once with the game's application id.</summary>
public interface IPushNotificationService
{
    void Initialize(string appId);
}
