/*
 * Shows the house ad as a view polled from HouseAdPlayback, which holds the state and the
 * countdown. Create attaches the component with nothing drawn; each Update compares IsShowing with
 * the last frame's value, and on a rise Open builds or reuses the content and resets it. While the
 * ad shows, Update also advances the playback clock through Tick, then redraws the bar, seconds
 * and feature text from it. Button presses and Escape go to the playback, and the overlay hides
 * itself at the next Update that finds IsShowing false.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Draws the house ad over every scene while <see cref="HouseAdPlayback"/> runs: a card that pops in, the game's
/// features one after another, a countdown bar, and the reward button once the countdown is over. The full-window
/// backdrop takes every press so nothing underneath can be touched during the show.
/// </summary>
public sealed class HouseAdOverlay(HouseAdPlayback playback, InputRouter input) : Component
{
    private const float CardWidth = 920f;
    private const float BarWidth = 700f;
    /// <summary>
    /// Left end of the countdown bar: 540 - 700 / 2 = 190, so the bar spans x 190 to 890, centred
    /// on 540.
    /// </summary>
    private static readonly Vector2 BarLeft = new(540f - BarWidth / 2f, 1390f);

    private UiKit _ui = null!;
    // The overlay outlives scenes: the language and colours it was drawn in, so a change of either since
    // builds it again at its next showing. Null until the first ad.
    private InterfaceLanguage? _builtIn;
    private ColourScheme? _builtWith;
    private Node _content = null!;
    private Node _card = null!;
    private Node _barFill = null!;
    private TextNode _feature = null!;
    private TextNode _seconds = null!;
    private Node _waitingRow = null!;
    private Node _rewardButton = null!;
    /// <summary>
    /// IsShowing as the previous Update saw it. It starts false, so the first showing goes through
    /// Open, which builds the nodes before anything else here touches them.
    /// </summary>
    private bool _wasShowing;
    private int _featureIndex;
    private float _shownSeconds;

    /// <summary>Builds the overlay under <paramref name="root"/> (the persistent root, so it outlives scene changes).</summary>
    public static HouseAdOverlay Create(Node root, UiKit ui, HouseAdPlayback playback, InputRouter input)
    {
        var node = UiKit.Child(root, "HouseAd", Vector2.Zero);
        var overlay = node.AddComponent(new HouseAdOverlay(playback, input));
        // its pictures are drawn the first time an ad shows, not while the game starts
        overlay._ui = ui;
        return overlay;
    }

    /// <summary>
    /// Creates the nodes under a fresh Content node and records the language and colours used,
    /// which Open compares at the next showing. Per-showing state is left to Open.
    /// </summary>
    private void Build(UiKit ui, Node node)
    {
        _builtIn = UiLanguage.OfRunningGame;
        _builtWith = ColourScheme.instance;
        _content = UiKit.Child(node, "Content", Vector2.Zero);
        var backdrop = ui.Backdrop(_content, Palette.NightTop, Palette.NightBottom);
        backdrop.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        var glow = ui.Picture(_content, "Glow", ui.Art.Glow(900, Palette.Rose.WithAlpha(0.35f)), new Vector2(540f, 760f));
        glow.TweenScale(1.12f, 1.6f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);

        var badge = ui.Panel(_content, "Badge", new Vector2(540f, 250f), new Vector2(420f, 90f), Palette.Berry, Palette.BerryDeep, 45f);
        UiKit.Label(badge, "Text", HouseAdStrings.Badge, new Vector2(0f, -3f), 40f, Palette.Cream, FontWeight.Medium);

        _card = ui.Panel(_content, "Card", new Vector2(540f, 860f), new Vector2(CardWidth, 900f), Palette.PanelTop, Palette.PanelBottom,
            64f, border: Palette.Honey);
        CookieEmblem.Build(ui, _card, new Vector2(0f, -210f), 320f);
        UiKit.Label(_card, "Title", HouseAdStrings.Title, new Vector2(0f, 60f), 110f, Palette.Honey);
        _feature = UiKit.Label(_card, "Feature", HouseAdStrings.Features[0], new Vector2(0f, 250f), 52f, Palette.Cream,
            FontWeight.Medium, boxWidth: CardWidth - 120f);
        _feature.Alignment = TextAlignment.Center;

        ui.Panel(_content, "Bar", BarLeft + new Vector2(BarWidth / 2f, 0f), new Vector2(BarWidth, 36f), Palette.Veil, Palette.Veil, 18f);
        _barFill = ui.Panel(_content, "BarFill", BarLeft + new Vector2(BarWidth / 2f, 0f), new Vector2(BarWidth, 36f),
            Palette.Honey, Palette.HoneyDeep, 18f);

        _waitingRow = UiKit.Child(_content, "Waiting", new Vector2(540f, 1530f));
        // The "5" is only a starting text; Update replaces it with the playback's own count in the
        // same frame that Open runs.
        _seconds = UiKit.Label(_waitingRow, "Seconds", "5", new Vector2(0f, -10f), 96f, Palette.Cream);
        UiKit.Label(_waitingRow, "Caption", HouseAdStrings.Waiting, new Vector2(0f, 90f), 46f, Palette.CreamDim, FontWeight.Medium);
        UiKit.Label(_waitingRow, "EarlyClose", HouseAdStrings.EarlyClose, new Vector2(0f, 300f), 38f, Palette.CreamDim, FontWeight.Regular);

        _rewardButton = ui.Button(_content, "Reward", new Vector2(540f, 1570f), new Vector2(640f, 150f), Palette.Mint, Palette.MintDeep,
            HouseAdStrings.TakeReward, 60f, playback.TakeReward).Node;
        // Stays hidden until Open activates it.
        _content.Active = false;
    }

    protected override void Awake() => input.KeyCapture = OnKey;

    protected override void OnDestroy()
    {
        // Clears the capture only if it is still this overlay's, so a handler installed later by
        // other code survives. Delegates compare by target and method, so the test works although
        // each mention of OnKey creates a new one.
        if (input.KeyCapture == OnKey) input.KeyCapture = null;
    }

    // while the ad shows it takes every key: the Escape that closes it reaches no screen below
    private bool OnKey(Key key)
    {
        if (!playback.IsShowing) return false;
        if (key == Key.Escape) playback.Close();
        return true;
    }

    protected override void Update(float deltaSeconds)
    {
        if (playback.IsShowing && !_wasShowing) Open();
        else if (!playback.IsShowing && _wasShowing) _content.Active = false;
        _wasShowing = playback.IsShowing;
        if (!playback.IsShowing) return;

        // Read before Tick so that the step from Counting to Closable is seen in the one frame
        // where it happens; otherwise the reward would never be revealed.
        var before = playback.State;
        playback.Tick(deltaSeconds);
        _shownSeconds += deltaSeconds;
        // Share of the countdown already passed, 0 at the start and 1 when nothing remains.
        float done = 1f - playback.Remaining / HouseAdPlayback.CountdownSeconds;
        // The floor keeps the scale above zero at the very start.
        _barFill.Scale = new Vector2(MathF.Max(0.001f, done), 1f);
        // The fill scales about its centre, so the centre moves along to hold the left end still.
        // At done 0.5 it is 350 wide and centred on 190 + 175 = 365, covering 190 to 540.
        _barFill.Position = BarLeft + new Vector2(BarWidth * done / 2f, 0f);
        string seconds = playback.SecondsShown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_seconds.Text != seconds) _seconds.Text = seconds;
        AdvanceFeature();
        if (before == HouseAdState.Counting && playback.State == HouseAdState.Closable) RevealReward();
    }

    private void Open()
    {
        // Before the first ad _builtIn is null and differs from the running language, so this also
        // triggers the first build.
        if (_builtIn != UiLanguage.OfRunningGame || !Equals(_builtWith, ColourScheme.instance))
        {
            // Removes the old content before Build overwrites the reference to it; on the first
            // build there is none.
            if (_builtIn is not null) _content.Destroy();
            Build(_ui, Node);
        }
        _content.Active = true;
        _shownSeconds = 0f;
        _featureIndex = 0;
        // Must match _featureIndex = 0, because AdvanceFeature writes the text only when the index
        // changes.
        _feature.Text = HouseAdStrings.Features[0];
        _waitingRow.Active = true;
        _rewardButton.Active = false;
        _card.Scale = new Vector2(0.6f);
        _card.TweenScale(1f, 0.45f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Gives each feature an equal share of the countdown. With 5 seconds and 5 features, 2.6
    /// seconds shown gives index 2, the third. The cap holds the last feature on screen, since
    /// _shownSeconds keeps growing after the countdown ends.
    /// </summary>
    private void AdvanceFeature()
    {
        int count = HouseAdStrings.Features.Count;
        int index = Math.Min(count - 1, (int)(_shownSeconds / (HouseAdPlayback.CountdownSeconds / count)));
        if (index == _featureIndex) return;
        _featureIndex = index;
        _feature.Text = HouseAdStrings.Features[index];
        _feature.Node.Alpha = 0f;
        _feature.Node.TweenAlpha(1f, 0.3f).SetEase(Ease.OutSine);
    }

    /// <summary>
    /// Swaps the waiting texts for the button, which grows from nothing; it runs once per showing,
    /// and Open undoes the swap for the next.
    /// </summary>
    private void RevealReward()
    {
        _waitingRow.Active = false;
        _rewardButton.Active = true;
        _rewardButton.Scale = Vector2.Zero;
        _rewardButton.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
        _card.TweenPunchScale(new Vector2(0.06f), 0.4f);
    }
}
