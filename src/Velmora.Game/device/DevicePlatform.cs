using Velmora.Game.Device.Ads;
using Velmora.Game.Device.Intents;
using Velmora.Game.Device.Notifications;

namespace Velmora.Game.Device;

/// <summary>The device services a host supplies for ads, hand-offs and notifications, with their settings.</summary>
public sealed class DevicePlatform
{
    public required IRewardedVideoProvider RewardedVideo { get; init; }
    public required IIntentLauncher Intents { get; init; }
    public required IScreenCapture ScreenCapture { get; init; }
    public required ILocalNotifications Notifications { get; init; }
    /// <summary>The application's own folder for the files it shares.</summary>
    public required string PersistentDataPath { get; init; }
    public AdSettings Ads { get; init; } = new();
    public IntentSettings IntentSettings { get; init; } = new();
}
