using System.Collections;
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>
/// Runs the main menu: the three tabs and the camera between them, the home tab's counters and scoreboard, the
/// mode-select screen with its locks and language buttons, the unlock panel, the online entry and the back key.
/// </summary>
public sealed partial class MainMenuScript(SceneContext context, Camera camera, MainMenuSeams seams) : Component, ICoinDisplay
{
    public enum Tab { Leaderboard = 0, Home = 1, Shop = 2 }

    public const float QuitWindowSeconds = 2f;
    public const int CheatCoins = 1000;

    public static MainMenuScript? instance;

    public Tab currentTab = Tab.Home;
    public float duration = 0.2f;
    public float fullProgressDistance = 1.49f;
    public int coinNeededToUnlock = 2000;
    public GameplayModes gameModeToUnlock;
    public Lang languageToUnlock;
    public bool quitTrigger;
    public int donut1StarCount, donut2StarCount, bonzaStarCount, cookieStarCount;
    public Vector2 leaderboardTabPosition, homeTabPosition, shopTabPosition;

    /// <summary>Asks for the referral-code entry popup on the next frame (set when the initial data ask for it).</summary>
    public bool ShowReferralEntryPopup;

    // layout, set by the scene
    public Node[] mainPanel = [];
    public Node modeSelect = null!;
    public Node topStarBox = null!;
    public TextNode topStarText = null!;
    public Node notEnoughStarsPanel = null!;
    public Node notEnoughStarsCard = null!;
    public TextNode notEnoughStarsText = null!;
    public Button buyButton = null!;
    public TextNode buyButtonText = null!;
    public Node loadingPanel = null!;
    public MenuMessagePanel messagePanel = null!;
    /// <summary>Under the leaderboard tab's podium: asks a guest to sign in, tells a signed-in player what is there.</summary>
    public TextNode? leaderboardHintText;
    /// <summary>Says that coins ran short and offers the free-coins list.</summary>
    public Core.Ui.CoinShortfallPanel? coinShortfall;
    public TextNode coinText = null!;
    public TextNode starText = null!;
    public TextNode tabloValuesText = null!;
    public TextNode cookieForNextLeague = null!;
    public TextNode currentLeagueProgress = null!;
    public Node leagueProgressBar = null!;
    public Node soundOnMark = null!;
    public Node soundOffMark = null!;
    public Node rateButton = null!;
    public Node shopGlowMask = null!;
    public TabButton leaderboardTabButton = null!;
    public TabButton homeTabButton = null!;
    public TabButton shopTabButton = null!;
    public ModeRow[] modeRows = [];
    public LockScript lockScript = null!;
    public ModeSelectScripts modeSelectScripts = null!;
    public SwipeMenuScript swipeMenu = null!;
    public CoinBoxScript coinBox = null!;
    public IMenuLevelSelect? levelSelect;

    private readonly IMenuLinks _links = seams.Links ?? new OfflineMenuLinks(context.Services.Toasts.Show);
    private SequenceHandle _quitReset;

    /// <summary>Where the menu's buttons lead beyond the menu.</summary>
    public IMenuLinks Links => _links;

    public TabPositions TabPositions => new(leaderboardTabPosition, homeTabPosition, shopTabPosition);

    public bool IsMainPanelShown => mainPanel.Length > 0 && mainPanel[0].Active;

    public bool IsModeSelectShown => modeSelect.Active;

    public bool IsUnlockPanelShown => notEnoughStarsPanel.Active;

    protected override void Awake()
    {
        instance ??= this;
        context.Host.Input.KeyPressed += OnKey;
        context.Host.Input.CharacterTyped += OnCharacter;
    }

    protected override void Start()
    {
        GameManager.instance?.RegisterCoinDisplay(SceneNames.MainMenu, this);
        camera.Position = homeTabPosition;
        ShowMainPanel(true);

        _links.CheckForTutorialMainMenu();
        rateButton.Active = false;
        SetShopButtonState();
        GameManager.instance?.SetUiElements();
        // outside a running game (no manager) the counters still need their first values
        if (GameManager.instance is null) SetUiElements();
        if (GameManager.instance is { backToLevelSelect: true } manager)
        {
            ShowMainPanel(false);
            ShowModeSelect();
            SelectMode(manager.selectedMode.ToString());
            manager.backToLevelSelect = false;
        }
        ApplyMute(GameManager.instance?.isMute ?? false);
        SoundManager.instance?.StopAllSounds();
    }

    protected override void Update(float deltaSeconds)
    {
        // initial data that arrives after the menu opened fills the scoreboard
        if (!ReferenceEquals(_scoreboardSource, Web.InitialDataWebServices.result)) SetTabloValues();
        if (!ShowReferralEntryPopup) return;
        ShowReferralEntryPopup = false;
        _links.ShowReferralEntry();
    }

    protected override void OnDestroy()
    {
        context.Host.Input.KeyPressed -= OnKey;
        context.Host.Input.CharacterTyped -= OnCharacter;
        GameManager.instance?.UnregisterCoinDisplay(this);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Back key: a notice or the unlock panel closes first, then the level list, then the mode-select screen;
    /// on the tabs a second press within two seconds quits.
    /// </summary>
    public void OnBackPressed()
    {
        if (seams.CloseOverlayOnBack?.Invoke() == true) return;
        if (EndOnlineWait()) return;
        if (messagePanel.IsShown) messagePanel.Hide();
        else if (coinShortfall is { IsShown: true } shortfall) shortfall.Hide();
        else if (IsUnlockPanelShown) CloseNotEnoughStarsPanel();
        else if (levelSelect is { IsShown: true } list) list.Hide();
        else if (!IsMainPanelShown) CloseModeSelect();
        else if (quitTrigger) context.Quit();
        else
        {
            context.Services.Toasts.Show(MainMenuStrings.PressBackTwice);
            quitTrigger = true;
            _quitReset.Stop();
            _quitReset = StartSequence(ClearQuitTrigger());
        }
    }

    private IEnumerator ClearQuitTrigger()
    {
        yield return Wait.Seconds(QuitWindowSeconds);
        quitTrigger = false;
    }

    private void OnKey(Key key)
    {
        if (key == Key.Escape && !IsDestroyed) OnBackPressed();
    }

    // the developers' coin key
    private void OnCharacter(char character)
    {
        if (IsDestroyed || (character != 'q' && character != 'Q') || GameManager.instance is not { } manager) return;
        manager.player.CoinCount += CheatCoins;
        manager.SavePlayer();
        manager.SetUiElements();
    }

    private void ShowMainPanel(bool shown)
    {
        foreach (var node in mainPanel) node.Active = shown;
        if (shown) swipeMenu.EnableDragMenu();
        else swipeMenu.DisableDragMenu();
    }

    /// <summary>Shows the loading panel and loads <paramref name="sceneName"/>; the menu waits for nothing more.</summary>
    public void LoadScene(string sceneName)
    {
        loadingPanel.Active = true;
        context.Host.Scenes.LoadSceneAsync(sceneName);
    }

    public void LoadCookieMode() => LoadScene(SceneNames.CookieMode);

    public void ChangeMute()
    {
        if (GameManager.instance is not { } manager) return;
        manager.isMute = !manager.isMute;
        ApplyMute(manager.isMute);
        context.Services.Preferences.SetBool(PreferenceKeys.IsMute, manager.isMute);
        if (!manager.isMute) manager.PlayTapClip();
    }

    private void ApplyMute(bool mute)
    {
        soundOnMark.Active = !mute;
        soundOffMark.Active = mute;
        context.Services.Audio.MasterVolume = mute ? 0f : 1f;
    }

    public void RateCafeBazaar()
    {
        _links.OpenStorePage();
        context.Services.Preferences.SetString(PreferenceKeys.CafeBazaarComment, "true");
        rateButton.Active = false;
    }

    public void OnlinePlayOnPointerDown() => messagePanel.Show(MainMenuStrings.OnlineNextUpdate);
}
