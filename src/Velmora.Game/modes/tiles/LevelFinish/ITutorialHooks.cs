using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>The tutorial's side of a level end.</summary>
public interface ITutorialHooks
{
    /// <summary>One-based level numbers the tutorial owns; they never get the wheel.</summary>
    IReadOnlyCollection<int> tutorialLevelNumbers { get; }

    void CheckForTutorialLevelFinish(GeneralLevel level);

    void CheckForTutorialCookieLevelFinish(CookieLevel level);
}
