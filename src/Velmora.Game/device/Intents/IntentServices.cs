using Velmora.Engine.Preferences;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Device.Intents;

/// <summary>What the hand-off components are built with.</summary>
public sealed class IntentServices
{
    public required IIntentLauncher Launcher { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required IPreferencesStore Preferences { get; init; }
    /// <summary>The manager joins this root so it outlives scene changes.</summary>
    public required SceneManager SceneManager { get; init; }
    /// <summary>The application's own folder for files it shares (screenshots).</summary>
    public required string PersistentDataPath { get; init; }
    public IntentSettings Settings { get; init; } = new();
}
