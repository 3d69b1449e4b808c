using Velmora.Engine.Scenes;
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Device.Ads;

/// <summary>What an ad manager is built with.</summary>
public sealed class RewardedVideoServices
{
    public required IRewardedVideoProvider Provider { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required IRewardedVideoScenes Scenes { get; init; }
    /// <summary>The manager joins this root so it outlives scene changes.</summary>
    public required SceneManager SceneManager { get; init; }
    public IInfoLog Log { get; init; } = new ConsoleInfoLog();
    public AdSettings Settings { get; init; } = new();
}
