/*
 * Starts the Bonza mode on the shared board: Activate picks the level list and tile template for
 * the player's Bonza language, then LoadBonzaLevel passes the list to the board's level script.
 * Activate has to come first, since it fills allBonzaLevels and sets the selectedLang that decides
 * which completed list is used.
 */
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles;

/// <summary>The Bonza mode: its own level list, a question over the board and no meaning hint.</summary>
public sealed class BonzaGameplayScripts : InstanceComponent<BonzaGameplayScripts>
{
    public List<GeneralLevel> allBonzaLevels = [];

    public void Activate()
    {
        instance ??= this;
        var manager = GameManager.instance!;
        var board = GeneralGameplayScripts.instance!;
        board.hints?.HideMeaningHint();
        var lang = manager.player.BonzaModeLang;
        allBonzaLevels = lang == Lang.Fa ? manager.allBonzaFaLevels : manager.LoadBonzaLevels();
        board.Factory.UseTemplate(bonza: true, english: lang == Lang.En);
        board.donutOriginalScale = board.Factory.TemplateScale(bonza: true);
        manager.selectedLang = lang;
        // The selected number counts from one and is passed on less one, so level 1 goes out as 0.
        LoadBonzaLevel(board.SelectedLevelNumber() - 1);
    }

    public void LoadBonzaLevel(int LevelNumber)
    {
        var manager = GameManager.instance!;
        var player = manager.player;
        var completed = manager.selectedLang == Lang.En ? player.BonzaModeEnCompletedLevels : player.BonzaModeFaCompletedLevels;
        GeneralGameplayScripts.instance!.levelScript.LoadLevel(LevelNumber, allBonzaLevels, completed);
    }
}
