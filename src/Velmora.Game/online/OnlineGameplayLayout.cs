/*
 * Builds the canvas nodes of the duel and stores the texts, pictures and scripts it makes in the
 * fields of OnlineGameplayScripts and TimerScript, which drive them during play. The scene calls
 * the public build methods, passing one menu node to each except BuildFinishing, which hangs from
 * the canvas itself. BuildFinishing also needs the TimerScript that BuildTimer returns, so the
 * clock comes first. All of them must have run before a match starts, because resetting the match
 * writes through those fields. Nodes placed directly on the screen use a 1080 by 1920 space with y
 * growing downwards; children are placed relative to their parent.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Online.Rules;

namespace Velmora.Game.Online;

/// <summary>Builds the canvas side of the match screen: the two players, the clock, the bar, the word and the helps.</summary>
public sealed class OnlineGameplayLayout(UiKit ui, CookieArt art)
{
    /// <summary>
    /// Positions are centres. A card is 380 wide, so the player's spans x 682 to 1062 and the
    /// opponent's 18 to 398, leaving 18 units to each screen edge and room for the clock's 260-wide
    /// glow (410 to 670) between them.
    /// </summary>
    public static readonly Vector2 PlayerCard = new(872f, 200f);
    public static readonly Vector2 OpponentCard = new(208f, 200f);
    public static readonly Vector2 CardSize = new(380f, 300f);
    public static readonly Vector2 ClockPosition = new(540f, 175f);
    /// <summary>
    /// The cards end at y 350 (200 plus half of 300) and the bar's 60-high track spans 390 to 450,
    /// clear of the controls, whose tallest panel starts at 488. Moving one row means checking its
    /// neighbours.
    /// </summary>
    public const float BarY = 420f;
    public const float BarWidth = 960f;
    public const float ControlsY = 540f;
    public const float WordY = 735f;
    public const float BottomY = 1810f;

    /// <summary>
    /// The box and the share of the bar take their colour from the same property, which is how a
    /// viewer matches one to the other.
    /// </summary>
    public static Rgba PlayerColor => Palette.Mint;
    public static Rgba OpponentColor => Palette.Rose;

    /// <summary>
    /// Null until BuildHeader has run. The scene hands it to the OpponentScript it creates, so the
    /// header has to be built before that.
    /// </summary>
    public TextNode? OpponentLevelText { get; private set; }

    public void BuildHeader(Node menu, OnlineGameplayScripts gameplay)
    {
        // The out arguments write straight into the gameplay fields, while the returned node is
        // the floating picture and not the card.
        var you = PlayerBox(menu, "PlayerBox", PlayerCard, PlayerColor, ArtNames.Avatars[0], out gameplay.playerNameText,
            out gameplay.playerScoreText);
        gameplay.playerImage = you;
        // Since the picture's node comes back, its Parent is the card. The strength label below is
        // therefore placed from the card's centre: (160, -122) in a card reaching 190 and 150 from
        // the centre is the top right corner.
        var them = PlayerBox(menu, "OpponentBox", OpponentCard, OpponentColor, ArtNames.Avatars[1], out gameplay.opponentNameText,
            out gameplay.opponentScoreText);
        gameplay.opponentImage = them;
        // a faint note of the opponent's current strength, for whoever tunes the duel
        OpponentLevelText = UiKit.Label(them.Parent!, "Strength", "", new Vector2(160f, -122f), 24f, Palette.Cream.WithAlpha(0.3f));
        BuildScoreBar(menu, gameplay);
    }

    /// <summary>
    /// Adds the timer to the clock's own node, links it to the gameplay in both directions and
    /// returns it for BuildFinishing, which fills its last node.
    /// </summary>
    public TimerScript BuildTimer(Node menu, OnlineGameplayScripts gameplay, EngineHost host)
    {
        var clock = UiKit.Child(menu, "Clock", ClockPosition);
        // The glow must stay the first child: the breathing tween below reaches it as Children[0],
        // and a picture added before it would pulse instead.
        ui.Picture(clock, "Glow", art.Glow(Palette.Honey.WithAlpha(0.5f)), Vector2.Zero, new Vector2(260f));
        ui.Picture(clock, "Face", ui.Art.Disc(256, Palette.CocoaDeep), Vector2.Zero, new Vector2(170f));
        ui.Picture(clock, "Rim", ui.Art.Ring(256, 18f, Palette.Honey), Vector2.Zero, new Vector2(170f));
        var hand = ui.Picture(clock, "Tick", ui.Art.Disc(64, Palette.Cream), new Vector2(0f, -70f), new Vector2(16f));
        hand.Alpha = 0.9f;
        // NumberText clamps at zero, so a timer that runs slightly past the end still shows 0.
        var text = UiKit.Child(clock, "Time", new Vector2(0f, -2f)).AddComponent(new NumberText(70f, Velmora.Engine.Rendering.FontWeight.Bold) { Color = Palette.Cream });
        var timer = clock.AddComponent(new TimerScript(gameplay, host) { timerText = text });
        // a slow breathing glow makes the clock read as running
        clock.Children[0].TweenScale(new Vector2(1.08f), 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Reset hides this popup at each match start, so the field must be filled before
        // StartPlaying.
        timer.finishPopup = UiKit.Child(menu, "FinishPopup", new Vector2(540f, 960f));
        timer.finishPopup.Active = false;
        gameplay.timerScript = timer;
        return timer;
    }

    /// <summary>
    /// Makes the pill for the word being swiped and the badge for the points it earns. Both start
    /// hidden; UpdateCurrentWord shows the pill as soon as the word has a letter.
    /// </summary>
    public void BuildCurrentWord(Node menu, OnlineGameplayScripts gameplay)
    {
        var pill = ui.Panel(menu, "CurrentWord", new Vector2(540f, WordY), new Vector2(540f, 116f), Palette.Honey, Palette.HoneyDeep, 58f,
            border: Palette.Cream.WithAlpha(0.8f));
        gameplay.currentWordPill = pill;
        gameplay.currentWordText = UiKit.Label(pill, "Word", "", new Vector2(0f, -6f), 76f, Palette.CocoaDeep);
        pill.Active = false;

        // The script sits on the holder, which stays active, and gets the badge as a separate
        // node, so hiding the badge does not switch off the script.
        var holder = UiKit.Child(menu, "CurrentWordScore", new Vector2(540f, WordY - 120f));
        var badge = ui.Panel(holder, "Badge", Vector2.Zero, new Vector2(200f, 100f), Palette.Mint, Palette.MintDeep, 50f,
            border: Palette.Cream.WithAlpha(0.85f));
        var score = UiKit.Label(badge, "Score", "", new Vector2(0f, -4f), 62f, Palette.Cream);
        badge.Active = false;
        gameplay.CurrentWordScore = holder.AddComponent(new CurrentWordScore { scoreText = score, badge = badge });
    }

    /// <summary>
    /// Returns the component instead of storing it in the gameplay, because the scene passes it to
    /// the opponent's script. As with the word score, only the inner panel starts hidden.
    /// </summary>
    public ConnectionSlow BuildConnectionSlow(Node menu)
    {
        var holder = UiKit.Child(menu, "ConnectionSlow", Vector2.Zero);
        var wifi = ui.Panel(holder, "Wifi", new Vector2(540f, 318f), new Vector2(110f, 58f), Palette.Rose, Palette.RoseDeep, 29f,
            border: Palette.Cream.WithAlpha(0.7f));
        // three rising arcs of a signal sign, the outer ones faint
        for (int i = 0; i < 3; i++)
        {
            // Gives full rings of 18, 32 and 46 units round one centre, with alphas 1, 0.7 and 0.4
            // from the inside out.
            float size = 18f + i * 14f;
            var arc = ui.Picture(wifi, "Arc" + i, ui.Art.Ring(128, 16f, Palette.Cream), new Vector2(0f, 12f), new Vector2(size));
            arc.Alpha = 1f - i * 0.3f;
        }
        // Turns the rings into arcs by covering their lower part with the panel's darker colour.
        // It spans y 8 to 36 and the largest ring reaches 35, so a bigger ring needs a taller
        // cover. It has to be added after the rings and before the dot.
        ui.Picture(wifi, "Cover", ui.Art.Panel(new RoundedRectStyle(110, 28, 8f, Palette.RoseDeep, Palette.RoseDeep)), new Vector2(0f, 22f));
        ui.Picture(wifi, "Dot", ui.Art.Disc(32, Palette.Cream), new Vector2(0f, 8f), new Vector2(10f));
        wifi.Active = false;
        return holder.AddComponent(new ConnectionSlow { Wifi = wifi });
    }

    public void BuildHelps(Node menu, OnlineGameplayScripts gameplay, Random random)
    {
        var node = UiKit.Child(menu, "OnlineHelp", Vector2.Zero);
        // Created before the panels because their click handlers and price labels are taken from
        // it.
        var help = node.AddComponent(new OnlineHelpScript(gameplay, random));

        var counter = ui.Panel(node, "AnswerCount", new Vector2(170f, ControlsY), new Vector2(250f, 104f), Palette.Sky, Palette.SkyDeep,
            52f, border: Palette.Cream.WithAlpha(0.6f));
        // The collider repeats the panel's size, so the press area matches what is drawn; change
        // the two together.
        counter.AddComponent(new RectCollider(new Vector2(250f, 104f)));
        help.answerCountButton = counter.AddComponent(new Button(ui.Gestures));
        help.answerCountButton.OnClick += help.ShowAnswerCount;
        // Groups the icon, label and price under one node, so the priced face of the button can be
        // switched off as a whole. The count on the same panel is the other face and starts
        // hidden.
        var lockNode = UiKit.Child(counter, "Lock", Vector2.Zero);
        if (ui.Pictures.Find(ArtNames.Icon.Lock) is { } lockIcon) ui.Picture(lockNode, "Icon", lockIcon, new Vector2(78f, -4f), new Vector2(62f));
        // the word and the price share a small button: a larger text size grows them only as far as their halves
        UiKit.Label(lockNode, "Label", OnlineStrings.AnswerCount, new Vector2(-22f, -22f), 36f, Palette.Cream).Room = new Vector2(170f, 46f);
        // The cost is read once, while building; the label does not follow a later change of the
        // field.
        UiKit.Label(lockNode, "Price", help.answerCountCost.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(-22f, 24f), 34f, Palette.Honey).Room = new Vector2(170f, 44f);
        help.lockImage = lockNode;
        help.answerCountText = UiKit.Label(counter, "Count", "0/0", new Vector2(0f, -4f), 58f, Palette.Cream);
        help.answerCountText.PersianDigits = true;
        help.answerCountText.Node.Active = false;

        // Half of this is the corner radius, which makes the panel a circle.
        const float size = 150f;
        var hint = ui.Panel(node, "Hint", new Vector2(950f, BottomY), new Vector2(size), Palette.Berry, Palette.BerryDeep, size / 2f,
            border: Palette.Cream.WithAlpha(0.6f));
        hint.AddComponent(new RectCollider(new Vector2(size)));
        // CheckForCorrectAnswer makes this button unpressable through the help script, so it must
        // be set before a word can be judged.
        help.hintButton = hint.AddComponent(new Button(ui.Gestures));
        help.hintButton.OnClick += help.ShowHint;
        // Without the picture a text label takes its place, as the button would otherwise show
        // nothing but a price.
        if (ui.Pictures.Find(ArtNames.Icon.Hint) is { } bulb) ui.Picture(hint, "Icon", bulb, new Vector2(0f, -12f), new Vector2(80f));
        else UiKit.Label(hint, "Label", OnlineStrings.Hint, new Vector2(0f, -6f), 36f, Palette.Cream);
        // The centre falls at y 1890 (1810 plus 80), so the pill spans 1866 to 1914, just inside
        // the 1920-high screen.
        var price = ui.Panel(hint, "Price", new Vector2(0f, 80f), new Vector2(110f, 48f), Palette.Honey, Palette.HoneyDeep, 24f);
        // the price stays inside its pill, which sits on the screen's bottom edge
        UiKit.Label(price, "Cost", help.hintCost.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0f, -3f), 34f,
            Palette.CocoaDeep).Room = new Vector2(100f, 46f);
        gameplay.help = help;

        var coins = ui.Panel(node, "Coins", new Vector2(905f, ControlsY), new Vector2(250f, 96f), Palette.PanelTop, Palette.PanelBottom,
            48f, border: Palette.Honey.WithAlpha(0.7f));
        ui.Picture(coins, "Icon", art.Coin, new Vector2(82f, 0f), new Vector2(62f));
        ui.Picture(coins, "IconRim", art.CoinRim, new Vector2(82f, 0f), new Vector2(62f));
        // The zero stands until SetUiElements writes the player's coins.
        gameplay.txtCoinCount = UiKit.Label(coins, "Count", "0", new Vector2(-28f, -4f), 52f, Palette.Cream);

        // The menus are looked up at the press and not here, since the scene builds them only
        // after this layout.
        ui.Button(node, "Back", new Vector2(130f, BottomY), new Vector2(200f, 100f), Palette.PanelTop, Palette.PanelBottom,
            OnlineStrings.Back, 42f, () =>
            {
                // among the online screens a leave mid-match is asked first; the quick match alone just leaves
                if (Flow.OnlineMenuManager.instance is { } menus) menus.AskToLeave();
                else gameplay.BackToMainMenu();
            });
    }

    /// <summary>Arrows either side of the ring number step between rings, wrapping round; the next ring lies the way the reader reads.</summary>
    public void BuildRingSteps(Node menu, OnlineGameplayScripts gameplay, ReadingDirection direction)
    {
        var row = UiKit.Child(menu, "RingSteps", new Vector2(540f, ControlsY));
        // The buttons stand 110 from the centre and are 90 wide, which leaves 65 units on each
        // side for the ring number. Both offsets go through the reading direction, so the pair
        // swaps sides together.
        ui.Button(row, "Next", new Vector2(direction.X(-110f), 0f), new Vector2(90f, 90f), Palette.Honey, Palette.HoneyDeep, "›", 60f,
            gameplay.NextCookieLevel, persian: false);
        ui.Button(row, "Previous", new Vector2(direction.X(110f), 0f), new Vector2(90f, 90f), Palette.Honey, Palette.HoneyDeep, "‹", 60f,
            gameplay.PreviousCookieLevel, persian: false);
        // Empty until PlaceRing writes the position, such as 1/5 for the first of five rings.
        gameplay.ringNumberText = UiKit.Label(row, "Number", "", new Vector2(0f, -4f), 44f, Palette.Cream);
    }

    /// <summary>
    /// Hung from the canvas and not from the menu node, so that hiding the gameplay screen does not
    /// hide it too.
    /// </summary>
    public void BuildFinishing(Node canvas, TimerScript timer)
    {
        var panel = UiKit.Child(canvas, "FinishLoading", Vector2.Zero);
        // Both ends of the gradient are the same colour, so a tiny 4 by 4 picture stretches into
        // an even veil over the whole screen.
        var veil = ui.Picture(panel, "Veil", ui.Art.VerticalGradient(4, 4, Palette.Veil.WithAlpha(0.7f), Palette.Veil.WithAlpha(0.7f)),
            new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        ui.Panel(panel, "Card", new Vector2(540f, 960f), new Vector2(700f, 340f), Palette.PanelTop, Palette.PanelBottom, 56f,
            border: Palette.Berry.WithAlpha(0.7f));
        var spinner = ui.Picture(panel, "Spinner", ui.Art.Ring(128, 14f, Palette.Honey), new Vector2(540f, 900f), new Vector2(110f));
        // A plain turning ring would look still; the spark is its child and circles with it, which
        // makes the rotation visible.
        ui.Picture(spinner, "Spark", ui.Art.Disc(64, Palette.Cream), new Vector2(0f, -50f), new Vector2(26f));
        spinner.TweenRotation(360f, 1.2f).SetLoops(-1);
        UiKit.Label(panel, "Text", OnlineStrings.Sending, new Vector2(540f, 1030f), 50f, Palette.Cream);
        panel.Active = false;
        timer.finishLoading = panel;
    }

    /// <summary>
    /// Builds one box and returns the picture's node, handing the name and score texts out for the
    /// caller to store.
    /// </summary>
    private Node PlayerBox(Node menu, string name, Vector2 position, Rgba color, string avatar, out TextNode nameText,
        out NumberText scoreText)
    {
        var card = ui.Panel(menu, name, position, CardSize, Palette.PanelTop, Palette.PanelBottom, 50f, border: color.WithAlpha(0.8f));
        ui.Picture(card, "Halo", art.Glow(color.WithAlpha(0.55f)), new Vector2(0f, -62f), new Vector2(210f));
        // Back, avatar and rim share this node, so the floating tween moves them as one while the
        // halo stays put. If the avatar is not found, the disc and rim remain.
        var image = UiKit.Child(card, "Image", new Vector2(0f, -62f));
        ui.Picture(image, "Back", ui.Art.Disc(256, Rgba.Lerp(color, Palette.Cream, 0.35f)), Vector2.Zero, new Vector2(140f));
        if (ui.Pictures.Find(avatar) is { } picture) ui.Picture(image, "Avatar", picture, Vector2.Zero, new Vector2(130f));
        ui.Picture(image, "Rim", ui.Art.Ring(256, 14f, color), Vector2.Zero, new Vector2(146f));
        // one line between the avatar and the score: a long name or a larger text size gives way instead of running out of the box
        nameText = UiKit.Label(card, "Name", "", new Vector2(0f, 40f), 36f, Palette.Cream);
        // The room spans y 12 to 68, between the picture's rim, which ends at 11, and the score
        // pill, which starts at 69. There is no slack for a taller line.
        nameText.Room = new Vector2(CardSize.X - 30f, 56f);
        var pill = ui.Panel(card, "ScorePill", new Vector2(0f, 106f), new Vector2(200f, 74f), color, Rgba.Lerp(color, Palette.CocoaDeep, 0.3f),
            37f, border: Palette.Cream.WithAlpha(0.7f));
        scoreText = UiKit.Child(pill, "Score", new Vector2(0f, -4f)).AddComponent(new NumberText(54f, Velmora.Engine.Rendering.FontWeight.Bold) { Color = Palette.Cream });
        // Floats only upwards, from -62 to -70 and back, so the picture does not come down onto
        // the name.
        image.TweenLocalPosition(new Vector2(0f, -70f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return image;
    }

    private void BuildScoreBar(Node menu, OnlineGameplayScripts gameplay)
    {
        var bar = UiKit.Child(menu, "ScoreBar", new Vector2(540f, BarY));
        // The track is 16 units wider and higher than the 44-high bar, which leaves a rim of 8 all
        // round.
        ui.Picture(bar, "Track", ui.Art.Panel(new RoundedRectStyle((int)BarWidth + 16, 60, 30f, Palette.CocoaDeep, Palette.CocoaDeep,
            ShadowBlur: 12f, ShadowOffset: new Vector2(0f, 6f), ShadowColor: Palette.Shadow)), Vector2.Zero);
        // A full-width strip that is not handed to ScoreBar: the opponent's share is whatever the
        // player's fill leaves uncovered.
        ui.Picture(bar, "Opponent", ui.Art.Panel(new RoundedRectStyle((int)BarWidth, 44, 22f, OpponentColor, Palette.RoseDeep)), Vector2.Zero);
        var fill = ui.Picture(bar, "Player", ui.Art.VerticalGradient(8, 44, PlayerColor, Palette.MintDeep), Vector2.Zero,
            new Vector2(BarWidth, 44f));
        var knob = ui.Picture(bar, "Knob", ui.Art.Disc(128, Palette.Cream), Vector2.Zero, new Vector2(58f));
        ui.Picture(knob, "Core", ui.Art.Disc(128, Palette.Honey), Vector2.Zero, new Vector2(36f));
        // Read once while the bar is built, so a change of the setting shows only when the scene
        // is built again.
        if (ColourScheme.instance.ShapeCues)
        {
            // the two shares by name as well as by colour: the player's from the right, where the player's box is. The
            // names sit on the bar's own ends, clear of the buttons just under it, and keep to the bar's height
            UiKit.Label(bar, "YouCue", OnlineStrings.You, new Vector2(BarWidth / 2f - 70f, -2f), 30f, Palette.Cream).Room = new Vector2(120f, 44f);
            UiKit.Label(bar, "OpponentCue", OnlineStrings.Opponent, new Vector2(-BarWidth / 2f + 70f, -2f), 30f, Palette.Cream).Room =
                new Vector2(120f, 44f);
        }
        // The width must equal the one the fill was drawn with; both come from BarWidth.
        var scoreBar = bar.AddComponent(new ScoreBar { fill = fill, knob = knob, width = BarWidth });
        // Half means level, the same value Reset writes.
        scoreBar.Fill = 0.5f;
        gameplay.playerScoreBar = scoreBar;
    }
}
