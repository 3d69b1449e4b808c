/*
 * Follows each mode and language pair down two paths: a real gameplay scene, where the id of the
 * loaded level shows which file was read, and the level list panel, where the title and first tile
 * are checked. Both tests write the language through one helper, which then has the manager set
 * its file paths, so that call must come before the scene is entered or the list is opened. The
 * tests share static scene and manager instances, and xUnit runs the classes of one collection one
 * after another.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.LevelSelect;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Tiles;

/// <summary>Every mode and language lists and plays its own file (the test files' ids name their mode and language).</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ModeLevelFilesTests
{
    [Theory]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, "f01")]
    [InlineData(GameplayModes.DonutMode_1, Lang.En, "e01")]
    [InlineData(GameplayModes.DonutMode_2, Lang.Fa, "f03")]
    [InlineData(GameplayModes.DonutMode_2, Lang.En, "e03")]
    [InlineData(GameplayModes.BonzaMode, Lang.Fa, "f02")]
    [InlineData(GameplayModes.BonzaMode, Lang.En, "e02")]
    public void TheBoard_PlaysTheModesOwnLevels(GameplayModes mode, Lang lang, string idPrefix)
    {
        // The assertion reads a static scene instance, so one left over from another test has to
        // go before this scene is built.
        TileWorld.ForgetEarlierScenes();
        using var world = new GameWorld();
        var manager = world.StartManager();
        SetLang(manager, mode, lang);
        manager.selectedMode = mode;
        var context = new SceneContext(world.Host, world.Services(), new UiKit(world.Host.Gestures, new ArtCache()), () => { });
        var hooks = new TileModeHooks { SelectedLevelNumber = () => 2 };
        world.Host.Scenes.Register(SceneNames.Gameplay, () => new GameplayScene(context, hooks));

        world.EnterScene(SceneNames.Gameplay);
        world.Host.Step(0.02f);

        // The prefix tells the files apart: DonutMode_2 in Fa must give the id built from "f03",
        // so reading another mode's or language's file would show here.
        Assert.Equal(GameWorld.Id(idPrefix, 1), GeneralGameplayScripts.instance!.levelScript.currentLevel?.LevelId);
        Assert.Equal(lang, manager.selectedLang);
    }

    [Theory]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, "بخش شیرینی")]
    [InlineData(GameplayModes.DonutMode_1, Lang.En, "Donut")]
    [InlineData(GameplayModes.DonutMode_2, Lang.Fa, "بخش تنقلات")]
    [InlineData(GameplayModes.DonutMode_2, Lang.En, "Snacks")]
    [InlineData(GameplayModes.BonzaMode, Lang.Fa, "بخش آبنبات")]
    [InlineData(GameplayModes.BonzaMode, Lang.En, "Candy")]
    [InlineData(GameplayModes.CookieMode, Lang.Fa, "بخش مربا")]
    [InlineData(GameplayModes.CookieMode, Lang.En, "Jam")]
    public void TheList_OpensOnTheModesOwnLevelsUnderItsOwnName(GameplayModes mode, Lang lang, string title)
    {
        using var world = new PanelWorld();
        world.Enter();
        SetLang(world.Manager, mode, lang);
        world.Open(mode);

        Assert.Equal(title, world.List.modeNameText.Text);
        Assert.NotEmpty(world.List.Tiles);
        Assert.True(world.List.Tiles[0].IsCurrentLevel);
    }

    private static void SetLang(GameManager manager, GameplayModes mode, Lang lang)
    {
        // Each mode keeps its language in its own player field, so setting one leaves the other
        // modes as they were.
        var player = manager.player;
        switch (mode)
        {
            case GameplayModes.DonutMode_1: player.DonutMode1Lang = lang; break;
            case GameplayModes.DonutMode_2: player.DonutMode2Lang = lang; break;
            case GameplayModes.BonzaMode: player.BonzaModeLang = lang; break;
            case GameplayModes.CookieMode: player.CookieModeLang = lang; break;
        }
        // Runs after the field is written, so the paths are worked out with the new language.
        manager.SetFilePaths();
    }
}
