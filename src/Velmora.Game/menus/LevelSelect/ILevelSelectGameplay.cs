using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// What a gameplay scene lends the level list it carries: loading another level in place, and the way back to
/// the main menu. A scene sets itself on <see cref="LevelSelectManager.gameplay"/> when it starts.
/// </summary>
public interface ILevelSelectGameplay
{
    /// <summary>
    /// Starts level <paramref name="levelIndex"/> (0-based) of <paramref name="mode"/> in this scene: the scene
    /// unmutes its level music and resets what a fresh level resets (the meaning hint of the tile modes).
    /// Called for every level mode (not the story).
    /// </summary>
    void LoadLevelInPlace(GameplayModes mode, int levelIndex);

    /// <summary>The scene's own back-to-menu operation.</summary>
    void BackToMainMenu();
}
