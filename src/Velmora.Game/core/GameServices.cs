using Velmora.Engine.Audio;
using Velmora.Engine.Preferences;
using Velmora.Engine.Scenes;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Content;
using Velmora.Game.Device;
using Velmora.Game.Web;

namespace Velmora.Game.Core;

/// <summary>What <see cref="GameManager"/> needs from its host; tests hand it in-memory ones.</summary>
public sealed class GameServices
{
    public required IPreferencesStore Preferences { get; init; }
    public required ICredentialStore Credentials { get; init; }
    public required IContentSource Content { get; init; }
    public required SceneManager Scenes { get; init; }
    public required IAudioPlayer Audio { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required IToastService Toasts { get; init; }
    public IServerGateway Server { get; init; } = new OfflineServerGateway();
    public ISoundBank Sounds { get; init; } = new EmptySoundBank();
    /// <summary>The shared random generator (client codes and the like).</summary>
    public Random Random { get; init; } = Random.Shared;
    /// <summary>The local clock: first-run stamps and new profiles.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    /// <summary>Platform services a host may lack; a missing one is simply not started.</summary>
    public IScreenSleepBlocker? ScreenSleepBlocker { get; init; }
    public IPushNotificationService? PushNotifications { get; init; }
    public IInstallAttribution? InstallAttribution { get; init; }
    /// <summary>The clock the player cannot move (daily gifts); without one the device clock is used, untrusted.</summary>
    public ITamperProofClock? TamperProofClock { get; init; }
    /// <summary>Ads, hand-offs to other programs, screenshots and local notifications; absent in headless runs.</summary>
    public DevicePlatform? Device { get; init; }
    public GameSettings Settings { get; init; } = new();
    /// <summary>The interface language being shown; the desktop's own messages read it too.</summary>
    public Texts.UiLanguage Language { get; init; } = new();
}
