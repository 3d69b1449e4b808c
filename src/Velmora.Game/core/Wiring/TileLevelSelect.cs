using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Modes.Tiles.Hints;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Wiring;

/// <summary>The level list opened over the tile board starts the picked level on the same board.</summary>
public sealed class TileLevelSelect : ILevelSelectGameplay
{
    public void LoadLevelInPlace(GameplayModes mode, int levelIndex)
    {
        if (HintScript.instance is { } hints) hints.isMeaningHintUsed = false;
        if (mode == GameplayModes.BonzaMode) BonzaGameplayScripts.instance?.LoadBonzaLevel(levelIndex);
        else DonutGameplayScripts.instance?.LoadLevel(levelIndex);
    }

    public void BackToMainMenu() => GeneralGameplayScripts.instance?.BackToMainMenu();
}
