using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.LevelSelect;

/// <summary>
/// Tests of one xunit collection do not run in parallel, which matters because PanelWorld clears
/// the static instances of the list and the story teller.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class LevelSelectPanelTests : IDisposable
{
    private readonly PanelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Open_After39CookieLevels_ShowsSeasonTwoEndingInTheCurrentPresent()
    {
        _world.Enter();
        _world.Completed(GameplayModes.CookieMode, 39);
        _world.Open(GameplayModes.CookieMode);
        var list = _world.List;

        // Seasons count from zero and hold 20 levels: with 39 done the current level is 40, the
        // last tile of season 1, which shows 21 to 40.
        Assert.Equal(1, list.seasonNumber);
        Assert.Equal(Enumerable.Range(21, 20), list.Tiles.Select(t => t.LevelNumber));
        var last = list.Tiles[^1];
        Assert.True(last is { IsCurrentLevel: true, IsLocked: false, IsPresent: true });
        Assert.False(list.nextSeasonButton.Interactable || list.next5SeasonButton.Interactable);
        Assert.True(list.prevSeasonButton.Interactable && list.prev5SeasonButton.Interactable);
        Assert.Equal("مربای به", _world.Manager.currentSeasonName);
        Assert.Equal("بخش مربا", list.modeNameText.Text);

        // Five seasons on lies past the last open one, so the page must stay where it is.
        list.ChangeSeason(5);
        _world.Run(0.6f);
        Assert.Equal(21, list.Tiles[0].LevelNumber);

        list.ChangeSeason(-1);
        _world.Run(0.6f);
        Assert.Equal(Enumerable.Range(1, 20), list.Tiles.Select(t => t.LevelNumber));
        Assert.All(list.Tiles, t => Assert.False(t.IsLocked));
        Assert.Equal("مربای هویج", _world.Manager.currentSeasonName);
    }

    [Fact]
    public void TheWheel_TurnsTheSeasonsThroughTheirButtons_AndStopsAtTheEnds()
    {
        _world.Enter();
        _world.Completed(GameplayModes.CookieMode, 39);
        _world.Open(GameplayModes.CookieMode);
        var list = _world.List;
        var input = _world.World.Host.Input;

        input.Wheel(-1f);  // towards the player: on, but season two is the last one open
        _world.Run(0.6f);
        Assert.Equal(1, list.seasonNumber);

        input.Wheel(1f);
        _world.Run(0.6f);
        Assert.Equal(0, list.seasonNumber);
        input.Wheel(1f);  // already the first season
        _world.Run(0.6f);
        Assert.Equal(0, list.seasonNumber);

        // One notch must move one season back up, so the turn ignored at the first season has left
        // nothing behind to be made up.
        input.Wheel(-1f);
        _world.Run(0.6f);
        Assert.Equal(1, list.seasonNumber);
    }

    [Fact]
    public void Open_BuildsTilesOneByOneGrowingIn()
    {
        _world.Enter();
        // The list is opened directly, because the world's Open runs 0.6 seconds itself and the
        // half-built page would be missed.
        _world.Manager.selectedMode = GameplayModes.DonutMode_1;
        _world.List.OpenLevelSelectPanel();
        _world.Run(0.1f);
        Assert.InRange(_world.List.Tiles.Count, 4, 7);
        Assert.True(_world.List.Tiles[^1].Node.Scale.X < 0.9f);

        _world.Run(0.8f);
        Assert.Equal(20, _world.List.Tiles.Count);
        Assert.Equal(1f, _world.List.Tiles[0].Node.Scale.X, 2);
        Assert.Equal("تعداد فصل ها 20 : ", _world.List.seasonCountText.Text);
    }

    /// <summary>
    /// BonzaMode takes its language from the player's setting, the other modes here use Persian.
    /// The row with the shop prompt as tutorial state expects no return to the list afterwards.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.CookieMode, "", SceneNames.CookieMode, true)]
    [InlineData(GameplayModes.DonutMode_1, "", SceneNames.Gameplay, true)]
    [InlineData(GameplayModes.BonzaMode, LevelSelectManager.PromptShop, SceneNames.Gameplay, false)]
    public void TilePress_InTheMenu_LoadsTheModesScene(GameplayModes mode, string tutorial, string scene, bool backToList)
    {
        _world.Enter();
        _world.World.Preferences.SetString(PreferenceKeys.TutorialState, tutorial);
        _world.Manager.player.BonzaModeLang = Lang.En;
        _world.Completed(mode, 2, CompletedLevelsLang(mode));
        _world.Open(mode);

        // With two levels done, index 2 is the current third level and the last one that is
        // unlocked.
        _world.List.Tiles[2].LoadLevel();

        Assert.Equal([scene], _world.Loaded);
        Assert.Equal(3, _world.List.selectedLevelNumber);
        Assert.Equal(CompletedLevelsLang(mode), _world.Manager.selectedLang);
        Assert.Equal(backToList, _world.Manager.backToLevelSelect);
        Assert.False(_world.List.IsOpen);
    }

    [Fact]
    public void LockedTile_IgnoresThePress()
    {
        _world.Enter();
        _world.Open(GameplayModes.CookieMode);

        // With nothing completed only the first level is open, so the second tile is locked.
        _world.List.Tiles[1].LoadLevel();

        Assert.Empty(_world.Loaded);
        Assert.True(_world.List.IsOpen);
        Assert.False(_world.Manager.backToLevelSelect);
    }

    [Fact]
    public void InAGameplayScene_ATileLoadsInPlaceAndCloseLeadsBackToTheMenu()
    {
        _world.Enter(SceneNames.Gameplay);
        var gameplay = new RecordingGameplay();
        // With a gameplay attached, the list hands it the level instead of asking for a scene.
        _world.List.gameplay = gameplay;
        _world.Completed(GameplayModes.DonutMode_1, 5);
        _world.Open(GameplayModes.DonutMode_1);

        _world.List.Tiles[4].LoadLevel();
        // The tile shows level 5, but gameplay receives the index counted from zero, 4.
        Assert.Equal(["load DonutMode_1 4"], gameplay.Calls);
        Assert.Empty(_world.Loaded);
        Assert.False(_world.List.IsOpen);

        // Opened again and closed without a choice: the way out is then the gameplay's own return
        // to the menu.
        _world.List.OpenLevelSelectPanel();
        _world.List.CloseLevelSelectPanel();
        Assert.Equal("back", gameplay.Calls[^1]);
        Assert.False(_world.Manager.backToLevelSelect);
    }

    [Fact]
    public void StoryList_ReplaysASeenEpisodeOverTheOpenList()
    {
        _world.World.Preferences.SetInt(PreferenceKeys.CurrentEpisode, 2);
        _world.Enter();
        _world.Open(GameplayModes.JellyMode);
        var tiles = _world.List.Tiles;

        // Story tiles are numbered from zero. With current episode 2, episodes 0 and 1 can be
        // replayed, while the current one is marked but stays locked, unlike the current level of
        // the other modes.
        Assert.Equal([0, 1, 2], tiles.Select(t => t.LevelNumber));
        Assert.Equal(["1", "2"], tiles.Take(2).Select(t => t.numberText.Text));   // shown counted from one
        Assert.True(tiles[2] is { IsCurrentLevel: true, IsLocked: true });
        Assert.False(_world.List.seasonNameText.Node.Active);

        tiles[2].LoadLevel();
        Assert.False(_world.Teller.isActive);

        tiles[1].LoadLevel();
        Assert.True(_world.Teller.isActive);
        Assert.Equal(1, _world.Teller.currentNode!.EpisodeNumber);
        Assert.True(_world.List.IsOpen);
        Assert.Empty(_world.Loaded);
    }

    [Fact]
    public void UnlockLastLevel_OpensThePadlockOnTheCurrentTile()
    {
        _world.Enter();
        _world.Completed(GameplayModes.CookieMode, 4);
        // Set before opening, since the tiles are built from then on. Four levels are done, so the
        // fifth tile, index 4, is the one whose padlock opens.
        _world.List.unlockLastLevel = true;
        _world.Manager.selectedMode = GameplayModes.CookieMode;
        _world.List.OpenLevelSelectPanel();
        _world.Run(0.3f);
        var tile = _world.List.Tiles[4];
        Assert.True(tile.unlockImage.Active);
        Assert.DoesNotContain("shot:unlockLevel", _world.World.Audio.Played);

        // The sound falls between 0.3 and 0.8 seconds after opening, and a second later padlock
        // and background have faded out.
        _world.Run(0.5f);
        Assert.Contains("shot:unlockLevel", _world.World.Audio.Played);

        _world.Run(1f);
        Assert.Equal(0f, tile.unlockImage.Alpha, 2);
        Assert.Equal(0f, tile.unlockBackground.Alpha, 2);
    }

    /// <summary>
    /// With 25 levels done the list opens on levels 21 to 40. The four ways then rebuild it by
    /// paging back, by closing and reopening, by switching to a mode without progress, and by
    /// opening again while still open.
    /// </summary>
    [Theory]
    [InlineData("page")]
    [InlineData("reopen")]
    [InlineData("other list")]
    [InlineData("next level")]
    public void EveryRebuild_PutsThePagesFirstLevelTopRightAndATapThereLoadsIt(string path)
    {
        _world.Enter();
        _world.Completed(GameplayModes.CookieMode, 25);
        _world.Open(GameplayModes.CookieMode);
        switch (path)
        {
            case "page":
                _world.List.ChangeSeason(-1);
                _world.Run(0.6f);
                break;
            case "reopen":
                _world.List.CloseLevelSelectPanel();
                _world.Open(GameplayModes.CookieMode);
                break;
            case "other list":
                _world.List.CloseLevelSelectPanel();
                _world.Open(GameplayModes.DonutMode_1);
                break;
            case "next level":
                _world.List.unlockLastLevel = true;
                _world.Open(GameplayModes.CookieMode);
                break;
        }

        var tiles = _world.List.Tiles;
        Assert.Equal(20, tiles.Count);
        var persian = new ReadingDirection(LeftToRight: false);
        // Comparing every tile with its slot catches a page that starts counting slots where the
        // previous one ended.
        for (int i = 0; i < tiles.Count; i++) Assert.Equal(LevelSelectPanel.TilePosition(i, persian), tiles[i].Node.Position);
        var first = LevelSelectPanel.TilePosition(0, persian);
        // A real tap at the slot, not a call to LoadLevel, so the touch area has to be where the
        // tile is drawn. Exactly one load may follow.
        _world.Tap(first.X, first.Y);
        Assert.Single(_world.Loaded);
        Assert.Equal(tiles[0].LevelNumber, _world.List.selectedLevelNumber);
    }

    /// <summary>
    /// Gives both the language whose progress is filled in and the one expected to be selected, so
    /// the two agree.
    /// </summary>
    private static Lang CompletedLevelsLang(GameplayModes mode) => mode == GameplayModes.BonzaMode ? Lang.En : Lang.Fa;

    private sealed class RecordingGameplay : ILevelSelectGameplay
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Calls are kept as text in order, so the last entry is the latest call.
        /// </summary>
        public void LoadLevelInPlace(GameplayModes mode, int levelIndex) => Calls.Add($"load {mode} {levelIndex}");
        public void BackToMainMenu() => Calls.Add("back");
    }
}
