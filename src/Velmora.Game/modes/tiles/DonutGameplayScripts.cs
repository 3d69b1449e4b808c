/*
 * Starts either Donut mode on the shared board. Activate settles the mode and its language, takes
 * the matching patterns and levels from the game manager, sets the tile template and then calls
 * LoadLevel. LoadLevel relies on the selectedLang and the level list that Activate has just
 * stored, so it cannot run first. The two meaning methods pass the current level's hints to the
 * panel that the scene hands in.
 */
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles;

/// <summary>The two Donut modes: the same board, each with its own level files, completed lists and meaning hint.</summary>
public sealed class DonutGameplayScripts : InstanceComponent<DonutGameplayScripts>
{
    public List<GeneralLevel> allDonutLevels = [];
    public List<Pattern> allPatterns = [];
    public MeaningPanel? meaningPanel;

    public void Activate()
    {
        instance ??= this;
        var manager = GameManager.instance!;
        var board = GeneralGameplayScripts.instance!;
        // Every mode other than DonutMode_2 is treated as DonutMode_1 here, so the choices below
        // have just two cases.
        var mode = manager.selectedMode == GameplayModes.DonutMode_2 ? GameplayModes.DonutMode_2 : GameplayModes.DonutMode_1;
        var lang = mode == GameplayModes.DonutMode_2 ? manager.player.DonutMode2Lang : manager.player.DonutMode1Lang;
        // each mode plays its own file in its own language; the Persian ones are read at start-up
        if (lang == Lang.Fa)
        {
            allPatterns = manager.allFaPatterns;
            allDonutLevels = mode == GameplayModes.DonutMode_2 ? manager.allDonut2FaLevels : manager.allDonut1FaLevels;
        }
        else
        {
            allPatterns = manager.LoadPatterns(mode);
            allDonutLevels = manager.LoadDonutLevels(mode);
        }
        board.Factory.UseTemplate(bonza: false, english: lang == Lang.En);
        board.donutOriginalScale = board.Factory.TemplateScale(bonza: false);
        // Must be set before LoadLevel, which reads it to choose between the English and Persian
        // completed lists.
        manager.selectedLang = lang;
        if (manager.selectedMode == GameplayModes.DonutMode_2) board.hints?.HideMeaningHint();
        LoadLevel(board.SelectedLevelNumber() - 1);
    }

    public void LoadLevel(int LevelNumber)
    {
        var manager = GameManager.instance!;
        var player = manager.player;
        bool english = manager.selectedLang == Lang.En;
        var completed = manager.selectedMode == GameplayModes.DonutMode_2
            ? english ? player.DonutMode2EnCompletedLevels : player.DonutMode2FaCompletedLevels
            : english ? player.DonutMode1EnCompletedLevels : player.DonutMode1FaCompletedLevels;
        GeneralGameplayScripts.instance!.levelScript.LoadLevel(LevelNumber, allDonutLevels, completed);
    }

    /// <summary>
    /// Without a panel nothing happens; without a board, a current level or hints, the panel is
    /// filled from an empty list.
    /// </summary>
    public void FillMeaningBoxes() => meaningPanel?.Fill(GeneralGameplayScripts.instance?.levelScript.currentLevel?.Hints ?? []);

    public void CloseMeaningsPanel() => meaningPanel?.Close();
}
