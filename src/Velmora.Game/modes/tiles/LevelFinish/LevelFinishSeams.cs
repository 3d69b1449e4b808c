using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>What the gameplay scene around the popup does for it: its buttons' targets, its music, Cookie progress.</summary>
public interface ILevelFinishScene
{
    /// <summary>The next-level button: hide the popup and open the level list on the new frontier level.</summary>
    void LoadNextLevel();

    /// <summary>The home button.</summary>
    void BackToMainMenu();

    void MuteMusic();

    /// <summary>Cookie mode: forget the cells saved for the frontier level, now that it is solved.</summary>
    void ClearSavedDiscovered();

    /// <summary>Cookie mode: empty the season's extra-word list after a twentieth level.</summary>
    void ResetLastLevelDummyAnswers();
}

/// <summary>The story's progress episode, told before the level now finished.</summary>
public interface IStoryProgress
{
    bool isCurrentLevel { get; }

    void FinishCurrentEpisode();
}

/// <summary>The tutorial's side of a level end.</summary>
public interface ITutorialHooks
{
    /// <summary>One-based level numbers the tutorial owns; they never get the wheel.</summary>
    IReadOnlyCollection<int> tutorialLevelNumbers { get; }

    void CheckForTutorialLevelFinish(GeneralLevel level);

    void CheckForTutorialCookieLevelFinish(CookieLevel level);
}

/// <summary>The rewarded video that can triple a level's coins.</summary>
public interface IRewardedVideo
{
    bool IsAdAvailable();

    void ShowAd();
}

/// <summary>The popup's partners. Each defaults to one that does nothing visible, for scenes that lack it.</summary>
public sealed class LevelFinishSeams
{
    public ILevelFinishScene Scene { get; init; } = new MenuReturningFinishScene();
    public IStoryProgress Story { get; init; } = new NoStoryProgress();
    public ITutorialHooks Tutorial { get; init; } = new NoTutorialHooks();
    public IRewardedVideo Video { get; init; } = new NoRewardedVideo();
    public IInfoLog Log { get; init; } = new ConsoleInfoLog();
}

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

    public void ClearSavedDiscovered() { }

    public void ResetLastLevelDummyAnswers() { }
}

public sealed class NoStoryProgress : IStoryProgress
{
    public bool isCurrentLevel => false;

    public void FinishCurrentEpisode() { }
}

public sealed class NoTutorialHooks : ITutorialHooks
{
    public IReadOnlyCollection<int> tutorialLevelNumbers => [];

    public void CheckForTutorialLevelFinish(GeneralLevel level) { }

    public void CheckForTutorialCookieLevelFinish(CookieLevel level) { }
}

public sealed class NoRewardedVideo : IRewardedVideo
{
    public bool IsAdAvailable() => false;

    public void ShowAd() { }
}
