/*
 * Runs both Donut modes on the shared board: Activate loads patterns and levels, applies the tile
 * template and the player's language for the mode, and opens the chosen level through the board's
 * level script, whose current level later supplies the meaning panel's text.
 */
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles;

/// <summary>The two Donut modes: one level list, told apart by their completed lists and the meaning hint.</summary>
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
        if (manager.selectedLang == Lang.Fa)
        {
            allPatterns = manager.allFaPatterns;
            allDonutLevels = manager.allDonut1FaLevels;
        }
        else
        {
            allPatterns = manager.LoadPatterns(GameplayModes.DonutMode_1);
            allDonutLevels = manager.LoadDonutLevels(GameplayModes.DonutMode_1);
        }
        var lang = manager.selectedMode == GameplayModes.DonutMode_2 ? manager.player.DonutMode2Lang : manager.player.DonutMode1Lang;
        board.Factory.UseTemplate(bonza: false, english: lang == Lang.En);
        board.donutOriginalScale = board.Factory.TemplateScale(bonza: false);
        // Has to come before the level is opened, since SelectedLevelNumber and LoadLevel choose
        // the completed list by this language.
        manager.selectedLang = lang;
        if (manager.selectedMode == GameplayModes.DonutMode_2) board.hints?.HideMeaningHint();
        LoadLevel(board.SelectedLevelNumber() - 1);
    }

    public void LoadLevel(int LevelNumber)
    {
        var manager = GameManager.instance!;
        var player = manager.player;
        bool english = manager.selectedLang == Lang.En;
        // Progress is kept apart for each mode and language; a selected mode other than
        // DonutMode_2 falls through to the DonutMode_1 lists.
        var completed = manager.selectedMode == GameplayModes.DonutMode_2
            ? english ? player.DonutMode2EnCompletedLevels : player.DonutMode2FaCompletedLevels
            : english ? player.DonutMode1EnCompletedLevels : player.DonutMode1FaCompletedLevels;
        GeneralGameplayScripts.instance!.levelScript.LoadLevel(LevelNumber, allDonutLevels, completed);
    }

    /// <summary>
    /// With no level loaded the panel is filled from an empty list, and with no panel the call does
    /// nothing.
    /// </summary>
    public void FillMeaningBoxes() => meaningPanel?.Fill(GeneralGameplayScripts.instance?.levelScript.currentLevel?.Hints ?? []);

    public void CloseMeaningsPanel() => meaningPanel?.Close();
}
