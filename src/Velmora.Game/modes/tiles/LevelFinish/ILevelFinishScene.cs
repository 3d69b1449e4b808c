namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>What the gameplay scene around the popup does for it: its buttons' targets, its music, Cookie progress.</summary>
public interface ILevelFinishScene
{
    /// <summary>The next-level button: hide the popup and open the level list on the new frontier level.</summary>
    void LoadNextLevel();

    /// <summary>The home button.</summary>
    void BackToMainMenu();

    void MuteMusic();

    /// <summary>
    /// Shows or hides the scene's rewarded-video button, which plays the held video through
    /// <see cref="LevelFinishPopup.ShowAd"/>; a scene without one never offers the video.
    /// </summary>
    void EnableVideoButton(bool isActive);

    /// <summary>Cookie mode: forget the cells saved for the frontier level, now that it is solved.</summary>
    void ClearSavedDiscovered();

    /// <summary>Cookie mode: empty the season's extra-word list after a twentieth level.</summary>
    void ResetLastLevelDummyAnswers();
}
