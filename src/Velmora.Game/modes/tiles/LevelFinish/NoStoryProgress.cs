/*
 * Answers that no level is the current one and ignores finished episodes.
 */
namespace Velmora.Game.Modes.Tiles.LevelFinish;

public sealed class NoStoryProgress : IStoryProgress
{
    public bool isCurrentLevel => false;

    public void FinishCurrentEpisode() { }
}
