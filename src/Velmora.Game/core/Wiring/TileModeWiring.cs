using Velmora.Engine.Nodes;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.Story;
using Velmora.Game.Modes.Tiles;

namespace Velmora.Game.Core.Wiring;

/// <summary>Connects the tile board to the level list, the story overlay and the season banner of its scene.</summary>
public static class TileModeWiring
{
    public static TileModeHooks Hooks(SceneContext context) => new()
    {
        SelectedLevelNumber = () => GameManager.instance is { selectedLevelNumber: > 0 } manager ? manager.selectedLevelNumber : null,
        CheckForStory = level => StoryTeller.instance?.CheckForStory(level),
        ShowSeasonStart = level => SeasonCanvas.instance?.ShowSeasonStart(level),
        OpenLevelSelect = () => LevelSelectManager.instance?.OpenLevelSelectPanel(),
        Story = new StoryProgress(),
        Video = new RewardedVideo(),
        Tutorial = new Menus.Tutorial.TutorialFinishHooks(),
        LoadAd = () => Device.Ads.TapsellManager.instance?.LoadAd(),
        AddOverlays = canvas => AddOverlays(canvas, context),
    };

    private static void AddOverlays(Node canvas, SceneContext context)
    {
        var levels = LevelSelectPanel.Create(canvas, context);
        levels.gameplay = new TileLevelSelect();
        StoryTeller.Create(canvas, context);
        SeasonCanvas.Create(canvas, context);
    }
}
