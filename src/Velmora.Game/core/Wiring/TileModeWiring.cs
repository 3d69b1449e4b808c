using Velmora.Engine.Nodes;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.Story;
using Velmora.Game.Modes.Tiles;

namespace Velmora.Game.Core.Wiring;

/// <summary>
/// Connects the tile board to the level list, the story overlay and the season banner of its scene, and to the
/// device: the rating page, the dictionary lookup of its answer boxes and the ask-a-friend button.
/// </summary>
public static class TileModeWiring
{
    /// <summary>The ask-a-friend button sits under the back button, above the board.</summary>
    public static readonly System.Numerics.Vector2 AskFriendPosition = new(120f, 270f);
    /// <summary>The scene's hint buttons; the share button joins them, under every panel.</summary>
    public const string BelowNode = "Hints";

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
        OpenStoreRating = () => Device.Intents.IntentManager.instance?.RateGame(),
        LookUpWord = word => Device.Intents.IntentManager.instance?.LookUpWord(word),
        AddOverlays = canvas => AddOverlays(canvas, context),
    };

    private static void AddOverlays(Node canvas, SceneContext context)
    {
        var levels = LevelSelectPanel.Create(canvas, context);
        levels.gameplay = new TileLevelSelect();
        StoryTeller.Create(canvas, context);
        SeasonCanvas.Create(canvas, context);
        LevelShareButton.Add(canvas, context, AskFriendPosition, BelowNode);
    }
}
