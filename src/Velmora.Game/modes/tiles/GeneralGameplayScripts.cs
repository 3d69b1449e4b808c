/*
 * Runs the scene side of one tile level. Start creates the level script, picks the cell count and
 * large tile scale for the selected mode, then activates the matching Donut or Bonza controller.
 * The public lists of tiles, letters, answers and found words are shared state, which the hints
 * reach through the static instance. Awake publishes that instance and subscribes to key presses;
 * OnDestroy undoes both, so the two must stay paired. Back presses, the coin counter, the rating
 * popup and the video button are handled here too, and their optional nodes may be missing.
 */
using System.Collections;
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Modes.Tiles.Hints;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles;

/// <summary>
/// The board of the Donut and Bonza modes: builds a level's tiles, swaps them, checks the words and ends the
/// level. The mode controllers say which levels and which tile look; this class knows the board itself.
/// </summary>
public sealed partial class GeneralGameplayScripts(SceneContext context, TileModeHooks hooks, TileFactory factory)
    : Component, ICoinDisplay
{
    /// <summary>
    /// Awake fills this only while it is empty, so the first board to wake keeps the place, and
    /// OnDestroy clears it only for the board that holds it.
    /// </summary>
    public static GeneralGameplayScripts? instance;

    public const float DonutLargeScale = 0.5f, BonzaLargeScale = 0.4f;
    private const float BackPressWindowSeconds = 2f;

    public Node donutGameplayManager = null!, bonzaGameplayManager = null!;
    public Node? donutModeCharacter, bonzaModeCharacter, happyCharacterFace, ratePanel, videoButton;
    public TextNode? bonzaQuestion, txtLevelNumber, txtCoinCount;
    /// <summary>The board frame: its node is the tiles' parent in the Donut modes, its size the layout rectangle.</summary>
    public Node donutContainer = null!;
    public Vector2 donutContainerSize = new(5f, 5f);
    public Node bonzaContainer = null!;
    public List<AnswerBox> answerBoxes = [];
    public Node? answerStrip;
    public HintScript? hints;

    public float gridCellCount;
    public LevelScript levelScript = null!;
    public Pattern currentPattern = new();
    /// <summary>
    /// An answer's index here is also used to look up its cells in slots, so both lists must keep
    /// the same order.
    /// </summary>
    public List<string> answers = [];
    /// <summary>
    /// Holds the letter each position needs. Positions count from zero but tile indexes count from
    /// one, so charList[4] belongs to TileWithIndex(5).
    /// </summary>
    public List<string> charList = [];
    public List<string> tempCharList = [];
    public List<int> fixedLettersIndex = [];
    public List<string> foundWords = [];
    public readonly List<Donut> donutList = [];
    public readonly List<Node> arrowList = [];
    public float thresholdDistance;
    public float donutOriginalScale = 1f;
    public float donutLargeScale = DonutLargeScale;
    public bool checkForCorrectAfterAnimation = true;
    public bool quitTrigger;

    /// <summary>Set once the solved board starts its finish, so a level never ends (and pays) twice.</summary>
    public bool levelFinishing;

    public SceneContext Context => context;
    public TileModeHooks Hooks => hooks;
    public TileFactory Factory => factory;
    public GameServices Services => context.Services;
    public bool IsBonza => GameManager.instance?.selectedMode == GameplayModes.BonzaMode;

    protected override void Awake()
    {
        instance ??= this;
        context.Host.Input.KeyPressed += OnKey;
    }

    protected override void Start()
    {
        var manager = GameManager.instance;
        // Without a GameManager there is no selected mode, so no controller is activated and
        // levelScript stays unset.
        if (manager is null) return;
        manager.RegisterCoinDisplay(SceneNames.Gameplay, this);
        manager.SetUiElements();
        // The level script, cell count and scale are all assigned before Activate hands control to
        // a mode controller; keep that order, since levelScript is null until this point.
        levelScript = new LevelScript(this);
        SetGridCellCount();
        switch (manager.selectedMode)
        {
            case GameplayModes.DonutMode_1 or GameplayModes.DonutMode_2:
                donutLargeScale = DonutLargeScale;
                if (bonzaQuestion is not null) bonzaQuestion.Node.Active = false;
                donutGameplayManager.GetComponent<DonutGameplayScripts>()!.Activate();
                break;
            case GameplayModes.BonzaMode:
                if (donutModeCharacter is not null) donutModeCharacter.Active = false;
                if (bonzaModeCharacter is not null) bonzaModeCharacter.Active = true;
                if (bonzaQuestion is not null) bonzaQuestion.Node.Active = true;
                donutLargeScale = BonzaLargeScale;
                bonzaGameplayManager.GetComponent<BonzaGameplayScripts>()!.Activate();
                break;
        }
    }

    protected override void OnDestroy()
    {
        context.Host.Input.KeyPressed -= OnKey;
        GameManager.instance?.UnregisterCoinDisplay(this);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// A missing GameManager matches neither Donut mode, so it gives 9, the same as Bonza.
    /// </summary>
    public void SetGridCellCount() =>
        gridCellCount = GameManager.instance?.selectedMode is GameplayModes.DonutMode_1 or GameplayModes.DonutMode_2 ? 96f : 9f;

    public void SetUiElements()
    {
        if (txtCoinCount is not null && GameManager.instance?.player is { } player)
            txtCoinCount.Text = player.CoinCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Needs a living GameManager, unlike the null-tolerant reads elsewhere in this class; callers
    /// must not use it before one exists.
    /// </summary>
    public Player Player => GameManager.instance!.player;

    public void SendEvent(string name, Dictionary<string, object?>? data = null) => Services.Analytics.CustomEvent(name, data);

    private void OnKey(Key key)
    {
        if (key != Key.Escape || IsDestroyed) return;
        // The review panel gets the first chance at a back press. A press it uses up neither shows
        // the toast nor arms the quit.
        if (Menus.WordBook.LevelReviewPanel.CloseOnBack()) return;
        // The first press only arms quitTrigger, and ClearQuitTrigger disarms it after two
        // seconds. Presses at 0 s and 1.5 s leave the board; presses at 0 s and 2.5 s show the
        // toast twice.
        if (!quitTrigger)
        {
            Services.Toasts.Show(TileStrings.BackAgain);
            quitTrigger = true;
            StartSequence(ClearQuitTrigger());
            return;
        }
        BackToMainMenu();
    }

    private IEnumerator ClearQuitTrigger()
    {
        yield return Wait.Seconds(BackPressWindowSeconds);
        quitTrigger = false;
    }

    public void BackToMainMenu()
    {
        var manager = GameManager.instance;
        manager?.PlayTapClip();
        // Only a stored tutorial state of exactly "promptShop" clears the flag; in any other state
        // it keeps the value it had.
        if (manager is not null && Services.Preferences.GetString(PreferenceKeys.TutorialState) == "promptShop")
            manager.backToLevelSelect = false;
        // The scene loads asynchronously, so the tiles can outlive this call; their drag handlers
        // are detached before the load is requested. Tiles without a drag handler are skipped.
        foreach (var tile in donutList) tile.Drag?.Unsubscribe();
        context.Host.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }

    public void ShowRatePopup()
    {
        if (ratePanel is not null) ratePanel.Active = true;
    }

    public void CloseRatePopup()
    {
        if (ratePanel is not null) ratePanel.Active = false;
    }

    public void RateNo() => CloseRatePopup();

    /// <summary>
    /// Opening the store depends on an optional hook, but the preference is written after it even
    /// when no hook is set.
    /// </summary>
    public void RateYes()
    {
        CloseRatePopup();
        hooks.OpenStoreRating?.Invoke();
        Services.Preferences.SetString(PreferenceKeys.CafeBazaarComment, "true");
    }

    /// <summary>
    /// Only switching on sends the event; switching off just hides the button. A board without a
    /// video button still sends it.
    /// </summary>
    public void EnableVideoButton(bool isActive)
    {
        try
        {
            if (isActive) SendEvent("AdEnabled");
            if (videoButton is not null) videoButton.Active = isActive;
        }
        catch (Exception)
        {
            // an analytics or view failure must not break the finish popup that asked for the button
        }
    }
}
