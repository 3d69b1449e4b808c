namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>The popup's partners. Each defaults to one that does nothing visible, for scenes that lack it.</summary>
public sealed class LevelFinishSeams
{
    public ILevelFinishScene Scene { get; init; } = new MenuReturningFinishScene();
    public IStoryProgress Story { get; init; } = new NoStoryProgress();
    public ITutorialHooks Tutorial { get; init; } = new NoTutorialHooks();
    public IRewardedVideo Video { get; init; } = new NoRewardedVideo();
    public IInfoLog Log { get; init; } = new ConsoleInfoLog();
}
