using Velmora.Game.Menus.Story;
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Core.Wiring;

/// <summary>The finish popup's view of the story overlay of the same scene.</summary>
public sealed class StoryProgress : IStoryProgress
{
    public bool isCurrentLevel => StoryTeller.instance?.isCurrentLevel ?? false;

    public void FinishCurrentEpisode() => StoryTeller.instance?.FinishCurrentEpisode();
}
