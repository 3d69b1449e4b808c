/*
 * Passes the level-finish popup's requests on to the gameplay, or to its shared and cup members,
 * and holds no state beyond that reference, so the popup can drive this scene through
 * ILevelFinishScene.
 */
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Modes.Cookie;

/// <summary>What the level-finish popup asks of the letter-swipe scene around it.</summary>
public sealed class CookieFinishScene(CookieGameplayScripts gameplay) : ILevelFinishScene
{
    public void LoadNextLevel() => gameplay.LoadNextLevel();

    public void BackToMainMenu() => gameplay.BackToMainMenu();

    public void MuteMusic() => gameplay.MuteMusic();

    public void EnableVideoButton(bool isActive) => gameplay.shared.EnableVideoButton(isActive);

    public void ClearSavedDiscovered() => gameplay.ClearSavedDiscovered();

    public void ResetLastLevelDummyAnswers() => gameplay.cup.ResetLastLevelDummyAnswers();
}
