namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>For a scene without a level list of its own: both buttons go back to the main menu.</summary>
public sealed class MenuReturningFinishScene : ILevelFinishScene
{
    public void LoadNextLevel()
    {
        if (Core.GameManager.instance is not { } manager) return;
        manager.backToLevelSelect = true;
        manager.Services.Scenes.LoadSceneAsync(Core.SceneNames.MainMenu);
    }

    public void BackToMainMenu() => Core.GameManager.instance?.Services.Scenes.LoadSceneAsync(Core.SceneNames.MainMenu);

    public void MuteMusic() { }

    public void EnableVideoButton(bool isActive) { }

    public void ClearSavedDiscovered() { }

    public void ResetLastLevelDummyAnswers() { }
}
