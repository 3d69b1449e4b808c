namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>The story's progress episode, told before the level now finished.</summary>
public interface IStoryProgress
{
    bool isCurrentLevel { get; }

    void FinishCurrentEpisode();
}
