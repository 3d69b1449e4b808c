/*
 * Offers an empty collection of tutorial level numbers and lets both level-finish checks pass
 * without any effect.
 */
using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

public sealed class NoTutorialHooks : ITutorialHooks
{
    public IReadOnlyCollection<int> tutorialLevelNumbers => [];

    public void CheckForTutorialLevelFinish(GeneralLevel level) { }

    public void CheckForTutorialCookieLevelFinish(CookieLevel level) { }
}
