using System.Collections;
using System.Globalization;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.Story;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// The level list of one mode in one language, twenty tiles a season. Lives in the main menu and in the
/// single-player gameplay scenes; it rebuilds its page every time it is shown and on every season change.
/// </summary>
public sealed class LevelSelectManager(SceneContext context) : Component
{
    public const float TileInterval = 0.02f;
    public const float TileGrowSeconds = 0.4f;
    public const float TileStartScale = 0.2f;
    public const string PromptShop = "promptShop";

    public static LevelSelectManager? instance;

    public GameplayModes selectedMode;
    public Lang selectedLang;
    private int _selectedLevelNumber;

    /// <summary>Tile number last pressed; the game manager keeps it so the play scene the tile opens can read it.</summary>
    public int selectedLevelNumber
    {
        get => GameManager.instance?.selectedLevelNumber ?? _selectedLevelNumber;
        set
        {
            _selectedLevelNumber = value;
            if (GameManager.instance is { } manager) manager.selectedLevelNumber = value;
        }
    }
    public int seasonNumber;
    public int totalLevelCount;
    public int currentLevelNumber;
    public int maxSeasonNumber;
    /// <summary>Set by the level-finish popup's next-level button; the current tile then plays the unlock animation.</summary>
    public bool unlockLastLevel;
    public IReadOnlyList<string> currentModeSeasonNames = [];
    /// <summary>1-based tutorial level numbers, which carry no story or wheel.</summary>
    public IReadOnlyCollection<int> tutorialLevelNumbers = TutorialLevels.Numbers;

    /// <summary>Set by a gameplay scene: loads a picked level in place and leads back to the menu.</summary>
    public ILevelSelectGameplay? gameplay;
    /// <summary>How the menu changes scene; the menu may put its loading panel in front.</summary>
    public Action<string>? loadScene;

    public Node panel = null!;
    public Node tileContainer = null!;
    public TextNode modeNameText = null!;
    public TextNode seasonNumberText = null!;
    public TextNode seasonNameText = null!;
    public TextNode seasonCountText = null!;
    public Button prev5SeasonButton = null!;
    public Button prevSeasonButton = null!;
    public Button nextSeasonButton = null!;
    public Button next5SeasonButton = null!;
    /// <summary>Makes an empty tile under the container (the template) at a place of the page, 0 being the first.</summary>
    public Func<Node, int, LevelTile> createTile = null!;

    private SequenceHandle _build;
    private int _seasonOnShow = -1;
    private string? _sceneName;

    public IReadOnlyList<LevelTile> Tiles => _tiles;
    private readonly List<LevelTile> _tiles = [];

    public bool IsOpen => panel.Active;

    private static GameManager Manager => GameManager.instance
        ?? throw new InvalidOperationException("The level list needs the game manager, created by the splash scene.");

    protected override void Awake()
    {
        instance ??= this;
        _sceneName = context.Host.Scenes.ActiveScene?.Name;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Shows the list of <see cref="GameManager.selectedMode"/> on the season of the player's next level.</summary>
    public void OpenLevelSelectPanel()
    {
        panel.Active = true;
        OnPanelShown();
    }

    public void OnPanelShown()
    {
        var manager = Manager;
        selectedMode = manager.selectedMode;
        selectedLang = GetSelectedLang();
        bool named = selectedMode != GameplayModes.JellyMode;
        seasonNameText.Node.Active = named;
        // without a season name the number takes the middle of the ribbon
        seasonNumberText.Node.Position = seasonNumberText.Node.Position with { Y = named ? -36f : -4f };
        totalLevelCount = GetLevelCount(selectedMode);
        maxSeasonNumber = SeasonPaging.MaxSeasonNumber(totalLevelCount);
        int k = GetCurrentLevelNumber(selectedMode, selectedLang);
        currentLevelNumber = k + 1;
        seasonNumber = SeasonPaging.SeasonOfNextLevel(k);
        currentModeSeasonNames = GetSeasonNames();
        seasonCountText.Text = string.Format(CultureInfo.InvariantCulture, LevelSelectStrings.SeasonCount,
            SeasonPaging.SeasonCount(selectedMode, seasonNumber, currentLevelNumber, maxSeasonNumber));
        BuildSeason(seasonNumber);
    }

    public void ChangeSeason(int pageCount)
    {
        int s = SeasonPaging.ChangeSeason(seasonNumber, pageCount, maxSeasonNumber, currentLevelNumber);
        seasonNumber = s;
        if (s != _seasonOnShow) BuildSeason(s);
    }

    public void CloseLevelSelectPanel()
    {
        if (_sceneName == SceneNames.MainMenu || gameplay is null)
        {
            panel.Active = false;
            return;
        }
        Manager.backToLevelSelect = false;
        gameplay.BackToMainMenu();
    }

    /// <summary>The back key: closes the list when it shows. True when it did.</summary>
    public bool HandleBack()
    {
        if (!IsOpen) return false;
        CloseLevelSelectPanel();
        return true;
    }

    public Lang GetSelectedLang()
    {
        var manager = Manager;
        return selectedMode == GameplayModes.JellyMode
            ? manager.playerExtra.JellyModeLang
            : Core.Progress.CompletedLevels.LanguageOf(manager.player, selectedMode);
    }

    public int GetLevelCount(GameplayModes mode)
    {
        var counts = Manager.levelCounts;
        bool fa = selectedLang == Lang.Fa;
        return mode switch
        {
            GameplayModes.DonutMode_1 => fa ? counts.donut1FaLevelcount : counts.donut1EnLevelcount,
            GameplayModes.DonutMode_2 => fa ? counts.donut2FaLevelcount : counts.donut2EnLevelcount,
            GameplayModes.BonzaMode => fa ? counts.bonzaFaLevelcount : counts.bonzaEnLevelcount,
            GameplayModes.CookieMode => fa ? counts.cookieFaLevelcount : counts.cookieEnLevelcount,
            _ => fa ? Manager.allStory.Count : 0,
        };
    }

    /// <summary>Levels completed in a mode and language; for the story, the last episode seen (−1 for none).</summary>
    public int GetCurrentLevelNumber(GameplayModes mode, Lang lang) => mode == GameplayModes.JellyMode
        ? (lang == Lang.Fa ? CurrentEpisode - 1 : -1)
        : Core.Progress.CompletedLevels.Count(Manager.player, mode, lang);

    /// <summary>The season names of the list; also writes the section name above it.</summary>
    public IReadOnlyList<string> GetSeasonNames()
    {
        modeNameText.RightToLeft = NameHelper.IsModeNameShaped(selectedMode, selectedLang);
        modeNameText.Text = NameHelper.ModeName(selectedMode, selectedLang);
        return NameHelper.SeasonNames(selectedMode, selectedLang);
    }

    private int CurrentEpisode => context.Services.Preferences.GetInt(PreferenceKeys.CurrentEpisode);

    private void BuildSeason(int season)
    {
        _build.Stop();
        _build = StartSequence(Build(season));
    }

    private IEnumerator Build(int s)
    {
        foreach (var tile in _tiles) tile.Node.Destroy();
        _tiles.Clear();
        foreach (var button in NavigationButtons) button.Interactable = true;
        s = Math.Min(s, maxSeasonNumber);
        _seasonOnShow = s;
        seasonNumber = s;
        if (!SeasonPaging.CanGoBack(s)) prev5SeasonButton.Interactable = prevSeasonButton.Interactable = false;
        if (!SeasonPaging.CanGoForward(s, maxSeasonNumber, currentLevelNumber))
            nextSeasonButton.Interactable = next5SeasonButton.Interactable = false;
        RefreshNavigationLook();

        string name = NameHelper.SeasonName(currentModeSeasonNames, s);
        seasonNumberText.Text = string.Format(CultureInfo.InvariantCulture, LevelSelectStrings.Season, s + 1);
        seasonNameText.Text = name;
        Manager.currentSeasonName = NameHelper.SeasonNameInText(currentModeSeasonNames, s);

        var plans = SeasonPage.Plan(PageInput(), s);
        foreach (var plan in plans)
        {
            // the page's own count, not the container's: the old page's tiles stay in it until the frame ends
            var tile = createTile(tileContainer, _tiles.Count);
            tile.pressed = OnTilePressed;
            _tiles.Add(tile);
            Apply(tile, plan);
            var full = tile.Node.Scale;
            tile.Node.Scale = full * TileStartScale;
            tile.Node.TweenScale(full, TileGrowSeconds).SetEase(Ease.OutBack);
            yield return Wait.Seconds(TileInterval);
        }
    }

    private SeasonPageInput PageInput()
    {
        var manager = Manager;
        var status = selectedMode == GameplayModes.CookieMode ? manager.CookieLevelStatusOf(selectedLang) : null;
        return new SeasonPageInput(selectedMode, totalLevelCount, currentLevelNumber,
            manager.allStory.Count - CurrentEpisode, status, tutorialLevelNumbers);
    }

    private void Apply(LevelTile tile, TilePlan plan)
    {
        tile.LevelNumber = plan.Number;
        if (selectedMode == GameplayModes.JellyMode) tile.ShowNumber(plan.Number + 1);
        tile.LevelState = plan.State;
        if (plan.IsCurrent)
        {
            tile.IsCurrentLevel = true;
            if (unlockLastLevel) tile.PlayUnlockAnimation(Manager.PlayUnlockLevelClip);
        }
        tile.IsLocked = plan.IsLocked;
        tile.IsPresent = plan.Symbol == TileSymbol.Present;
        tile.IsStory = plan.Symbol == TileSymbol.Story;
        tile.IsWheel = plan.Symbol == TileSymbol.Wheel;
    }

    private void OnTilePressed(LevelTile tile)
    {
        var manager = Manager;
        manager.PlayTapClip();
        if (context.Services.Preferences.GetString(PreferenceKeys.TutorialState) != PromptShop)
            manager.backToLevelSelect = true;
        int n = tile.LevelNumber;
        selectedLevelNumber = n;
        manager.selectedLang = GetSelectedLang();

        if (_sceneName == SceneNames.MainMenu || gameplay is null) StartFromMenu(n);
        else if (selectedMode is not GameplayModes.JellyMode)
            gameplay.LoadLevelInPlace(selectedMode, n - 1);

        // the story plays over the open list
        if (selectedMode != GameplayModes.JellyMode) panel.Active = false;
    }

    private void StartFromMenu(int n)
    {
        switch (selectedMode)
        {
            case GameplayModes.JellyMode:
                StoryTeller.instance?.ShowEpisode(n);
                break;
            case GameplayModes.CookieMode:
                LoadScene(SceneNames.CookieMode);
                break;
            default:
                LoadScene(SceneNames.Gameplay);
                break;
        }
    }

    private void LoadScene(string name)
    {
        if (loadScene is not null) loadScene(name);
        else context.Host.Scenes.LoadSceneAsync(name);
    }

    private IEnumerable<Button> NavigationButtons => [prev5SeasonButton, prevSeasonButton, nextSeasonButton, next5SeasonButton];

    // an unpressable arrow fades back so the player sees where the list ends
    private void RefreshNavigationLook()
    {
        foreach (var button in NavigationButtons) button.Node.Alpha = button.Interactable ? 1f : 0.35f;
    }
}
