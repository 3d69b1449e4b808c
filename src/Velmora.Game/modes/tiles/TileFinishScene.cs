using Velmora.Game.Core;
using Velmora.Game.Modes.Tiles.LevelFinish;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles;

/// <summary>The finish popup's buttons on the tile screen: the next level opens in place, home leaves.</summary>
public sealed class TileFinishScene(TileModeHooks hooks) : ILevelFinishScene
{
    public void LoadNextLevel()
    {
        LevelFinishPopup.instance?.CloseFinishPanel();
        if (hooks.OpenLevelSelect is { } open)
        {
            open();
            return;
        }
        // without a level list on this screen, the new frontier level opens straight away
        var manager = GameManager.instance;
        var board = GeneralGameplayScripts.instance;
        if (manager is null || board is null) return;
        int next = Core.Progress.CompletedLevels.Count(manager.player, manager.selectedMode, manager.selectedLang);
        if (manager.selectedMode == GameplayModes.BonzaMode) BonzaGameplayScripts.instance?.LoadBonzaLevel(next);
        else DonutGameplayScripts.instance?.LoadLevel(next);
    }

    public void BackToMainMenu() => GeneralGameplayScripts.instance?.BackToMainMenu();

    public void MuteMusic() { }

    public void EnableVideoButton(bool isActive) => GeneralGameplayScripts.instance?.EnableVideoButton(isActive);

    public void ClearSavedDiscovered() { }

    public void ResetLastLevelDummyAnswers() { }
}
