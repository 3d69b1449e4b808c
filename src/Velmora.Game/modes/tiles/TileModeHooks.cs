using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles;

/// <summary>
/// What the tile screen asks of the screens around it — level list, story, season banner, praise banner,
/// finish popup, tutorial, ads and the store. Each hook left empty is simply skipped.
/// </summary>
public sealed class TileModeHooks
{
    /// <summary>The level the player picked, one-based; null when none was picked (the frontier level opens).</summary>
    public Func<int?>? SelectedLevelNumber { get; set; }
    public Action<int>? CheckForStory { get; set; }
    public Action<int>? ShowSeasonStart { get; set; }
    /// <summary>The praise banner of the i-th found word.</summary>
    public Action<int>? CreateBravo { get; set; }
    /// <summary>Opens the level-finish popup once the solved board has played its celebration.</summary>
    public Action? OpenLevelFinish { get; set; }
    public Action<GeneralLevel>? CheckForTutorialLoadLevel { get; set; }
    /// <summary>Fetches a rewarded video if none is held.</summary>
    public Action? LoadAd { get; set; }
    /// <summary>Opens the store page of the game for rating.</summary>
    public Action? OpenStoreRating { get; set; }
    /// <summary>Looks an answer up in the online dictionary.</summary>
    public Action<string>? LookUpWord { get; set; }
    /// <summary>Opens the level list over the board (the level button).</summary>
    public Action? OpenLevelSelect { get; set; }
    /// <summary>Adds the screens that sit over the board (level list, story, season banner) to the scene's canvas, last.</summary>
    public Action<Velmora.Engine.Nodes.Node>? AddOverlays { get; set; }
    /// <summary>The story progress the finish popup completes on a first win.</summary>
    public LevelFinish.IStoryProgress? Story { get; set; }
    /// <summary>The rewarded video the finish popup offers.</summary>
    public LevelFinish.IRewardedVideo? Video { get; set; }
    /// <summary>The tutorial's part in the finish popup.</summary>
    public LevelFinish.ITutorialHooks? Tutorial { get; set; }
}
