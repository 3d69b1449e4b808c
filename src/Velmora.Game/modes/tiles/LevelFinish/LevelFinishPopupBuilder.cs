/*
 * Builds the whole node tree of the level-finish popup in code and hands each component the nodes
 * and callbacks it works with. Build runs once, top to bottom, and the order counts: siblings
 * added later cover earlier ones, and the coins and the wheel need nodes and components made
 * before them. The popup, the mascot and chest, and the wheel then act on these references when
 * the level ends, and the buttons call straight into the popup and the wheel. Nodes directly under
 * the root use canvas coordinates, while those inside the panel are offsets from the panel's
 * centre, with y growing downward.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Particles;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>
/// Lays out the level-finish popup on a 1080×1920 canvas: a veiled screen, the reward panel with the mascot and
/// chest, the three balances, the buttons, and the wheel screen above it all. Built hidden.
/// </summary>
internal sealed class LevelFinishPopupBuilder(SceneContext context, LevelFinishSeams seams)
{
    private static readonly Vector2 CanvasCentre = new(540f, 960f);
    private static readonly Vector2 CanvasSize = new(1080f, 1920f);
    /// <summary>
    /// Offset from the panel's centre, so 1030 − 250 = 780 on the canvas. The coins use it too,
    /// which keeps them over the chest if the mascot is moved.
    /// </summary>
    private const float MascotY = -250f;
    /// <summary>
    /// Each coin lengthens the flight by 0.1 s: the eighth starts at 0.7 s and lands at 1.0 s, when
    /// the chest pays. The amount paid does not depend on this count.
    /// </summary>
    private const int CoinCount = 8;
    private const float WheelDiameter = 760f;
    /// <summary>
    /// Canvas height of the wheel's centre. Glow, frame, lamps, face, hub and pointer are siblings
    /// that each take it, so they stay concentric.
    /// </summary>
    private const float WheelY = 930f;
    private const int LampCount = 16;

    private readonly UiKit _ui = context.Ui;

    /// <summary>
    /// Returns the popup with its root switched off, fully wired, so that showing it needs no
    /// further building.
    /// </summary>
    public LevelFinishPopup Build(Node canvas)
    {
        // Placed at zero so that the veils, confetti and wheel parts below can use plain canvas
        // coordinates.
        var root = UiKit.Child(canvas, "LevelFinishPopup", Vector2.Zero);
        var popup = root.AddComponent(new LevelFinishPopup(seams, context.Services.Random));
        Veil(root, 0.82f);

        // Spans 70 to 1010 across and 410 to 1650 down. Its children therefore have about 620
        // above and below the centre to sit in.
        var panel = _ui.Panel(root, "Panel", new Vector2(540f, 1030f), new Vector2(940f, 1240f),
            Palette.PanelTop, Palette.PanelBottom, 64f, border: Palette.Berry.WithAlpha(0.7f));
        popup.panelPop = panel.AddComponent(new ExpandAnimation());

        // Comes before the header and rows because the sun rays, 760 wide around −250, reach from
        // −630 to 130 and would otherwise lie over the ribbon and the coin row.
        var character = BuildMascotAndChest(panel);
        Header(panel, popup);

        popup.seasonFinishText = UiKit.Label(panel, "SeasonFinished", "", new Vector2(0f, -20f), 56f, Palette.Honey);
        popup.seasonFinishText.Node.Active = false;

        (popup.totalCoin, popup.addedCoin, var coinIcon) = Row(panel, "Coins", 110f, LevelFinishStrings.Coins,
            CoinPicture(96), Palette.Mint);
        (popup.totalVelmora, popup.addedVelmora, _) = Row(panel, "Velmora", 240f, LevelFinishStrings.Velmora,
            _ui.Art.Disc(96, Palette.Rose), Palette.Mint);
        (popup.totalStar, popup.addedStar, var star) = Row(panel, "Stars", 370f, LevelFinishStrings.Stars,
            _ui.Art.Star(144, Palette.Honey), Palette.Honey, iconSize: 144f);
        // The star is made at 144 and rests at 0.67, about 96, level with the other icons. Its
        // pulse swells to twice the full size and ends on this same constant, so the star returns
        // to where it began.
        star.Scale = new Vector2(LevelFinishPopup.StarRestScale);
        popup.starIcon = star;

        // Takes −390 to 170 across, and the home button 190 to 410, which leaves 20 between them.
        // A wider button has to take its room from the other.
        popup.nextLevelButton = _ui.Button(panel, "NextLevel", new Vector2(-110f, 535f), new Vector2(560f, 140f),
            Palette.Mint, Palette.MintDeep, LevelFinishStrings.NextLevel, 68f, popup.NextLevel_Clicked);
        popup.homeButton = _ui.Button(panel, "Home", new Vector2(300f, 535f), new Vector2(220f, 140f),
            Palette.Rose, Palette.RoseDeep, LevelFinishStrings.Home, 60f, popup.Home_Clicked);
        // Shares the level badge's height and ends at −220, clear of the badge's left edge at
        // −165.
        popup.reviewButton = _ui.Button(panel, "Review", new Vector2(-330f, -495f), new Vector2(220f, 96f),
            Palette.Sky, Palette.SkyDeep, Menus.WordBook.WordBookStrings.ReviewButton, 44f, popup.Review_Clicked);

        // The coins fly to the icon of the coin row, so the row has to exist first. Adding the
        // coins after the rows also draws them over the rows as they fly.
        character.coinBoxTransform = coinIcon;
        AddCoins(panel, character);
        popup.levelFinishCharacter = character;
        // Runs once per completed flight, before the mascot returns. A flight stopped by closing
        // the popup does not reach it, so that chest pays nothing.
        character.onCoinsLanded = popup.AddPrizeToCoins;
        // Closing the popup stops the coins but does not kill the chest's turning sequence, so the
        // sequence asks this before it launches any.
        character.isPopupShown = () => popup.IsShown;

        var confetti = ParticlePresets.ConfettiVertical(context.Services.Random, 192f);
        // Starts 30 above the canvas's top edge, halfway across. It joins the root before the
        // wheel, whose veil then covers it.
        confetti.Position = new Vector2(540f, -30f);
        root.AddChild(confetti);
        popup.confetti = confetti.GetComponent<ParticleEffect>();

        popup.wheelOfChance = BuildWheel(root, popup);
        // The popup shows and hides itself through this one node. The wheel's container has its
        // own switch, so opening the popup does not bring up the wheel.
        root.Active = false;
        // above the popup and its wheel, so the review covers both
        Menus.WordBook.LevelReviewPanel.Build(context, canvas);
        return popup;
    }

    private void Veil(Node parent, float alpha)
    {
        // Both gradient ends are the same colour, which gives a flat tint, so a 4×4 picture can be
        // stretched over the canvas. The parent must sit at the canvas origin for it to cover the
        // screen.
        var veil = _ui.Picture(parent, "Veil", _ui.Art.VerticalGradient(4, 4, Palette.Veil.WithAlpha(alpha), Palette.Veil.WithAlpha(alpha)),
            CanvasCentre, CanvasSize);
        // presses on the veil stop here instead of reaching the board beneath
        veil.AddComponent(new RectCollider(CanvasSize));
    }

    private void Header(Node panel, LevelFinishPopup popup)
    {
        // Covers −700 to −550 and so straddles the panel's top edge at −620. The badge below
        // starts at −543, just clear of it.
        var ribbon = _ui.Panel(panel, "Ribbon", new Vector2(0f, -625f), new Vector2(700f, 150f), Palette.Rose, Palette.RoseDeep,
            75f, border: Palette.Cream.WithAlpha(0.55f));
        UiKit.Label(ribbon, "Title", LevelFinishStrings.Title, new Vector2(0f, -6f), 96f, Palette.Cream);

        var badge = _ui.Panel(panel, "LevelBadge", new Vector2(0f, -495f), new Vector2(330f, 96f), Palette.NightTop,
            Palette.PanelBottom, 48f, border: Palette.Honey.WithAlpha(0.6f));
        // "مرحله ۱۲" reads from the right, "Level 12" from the left
        bool english = context.Services.Language.IsEnglish;
        // The side is chosen once, while building: in English the caption sits left of the number,
        // otherwise right of it.
        UiKit.Label(badge, "Caption", LevelFinishStrings.Level, new Vector2(english ? -48f : 58f, -4f), 54f, Palette.CreamDim);
        popup.levelNumber = UiKit.Label(badge, "Number", "", new Vector2(english ? 98f : -78f, -4f), 62f, Palette.Honey);
    }

    /// <summary>
    /// Mascot and chest share one spot, and showing either hides the other. The rays are a sibling
    /// of both, so they stay up for whichever is shown and bounce on their own scale.
    /// </summary>
    private LevelFinishCharacter BuildMascotAndChest(Node panel)
    {
        var holder = UiKit.Child(panel, "LevelFinishCharacter", new Vector2(0f, MascotY));
        var character = holder.AddComponent(new LevelFinishCharacter());

        character.Background = _ui.Picture(holder, "Background", LevelFinishArt.Sunburst(512, Palette.Honey.WithAlpha(0.6f), 14),
            Vector2.Zero, new Vector2(760f));

        var mascot = UiKit.Child(holder, "Character", Vector2.Zero);
        Cookie(mascot, 300f);
        // Mirrors the face about its middle. Pupils sit 4 nearer the nose and 6 lower than the
        // eyes, but the glint's −8 is not mirrored, so both eyes catch light from the same side.
        foreach (float side in new[] { -1f, 1f })
        {
            _ui.Picture(mascot, "Blush", _ui.Art.Glow(128, Palette.Rose.WithAlpha(0.8f)), new Vector2(side * 92f, 32f), new Vector2(80f));
            _ui.Picture(mascot, "Eye", _ui.Art.Disc(128, Palette.Cream), new Vector2(side * 52f, -28f), new Vector2(66f, 74f));
            _ui.Picture(mascot, "Pupil", _ui.Art.Disc(128, Palette.CocoaDeep), new Vector2(side * 48f, -22f), new Vector2(34f, 40f));
            _ui.Picture(mascot, "Glint", _ui.Art.Disc(64, Palette.Cream), new Vector2(side * 48f - 8f, -32f), new Vector2(12f));
        }
        // Only the lower half of this picture holds the arc, so the mouth's corners lie at y 40
        // and the curve hangs to about 82.
        _ui.Picture(mascot, "Smile", LevelFinishArt.Smile(128, 16f, Palette.CocoaDeep), new Vector2(0f, 40f), new Vector2(96f));
        character.character = mascot;

        // Every part is centred on x = 0, so when the chest's width shrinks to nothing it folds
        // onto its own middle.
        var chest = UiKit.Child(holder, "Prize", Vector2.Zero);
        _ui.Picture(chest, "Glow", _ui.Art.Glow(256, Palette.Honey.WithAlpha(0.75f)), Vector2.Zero, new Vector2(520f));
        _ui.Panel(chest, "Body", new Vector2(0f, 45f), new Vector2(300f, 190f), Palette.HoneyDeep, Palette.Cocoa, 28f,
            border: Palette.Honey);
        // Reaches down to −26 while the body starts at −50; being added later, the lid hides that
        // seam.
        _ui.Panel(chest, "Lid", new Vector2(0f, -82f), new Vector2(336f, 112f), Palette.Cocoa, Palette.CocoaDeep, 40f,
            border: Palette.Honey);
        _ui.Panel(chest, "Band", new Vector2(0f, -10f), new Vector2(52f, 300f), Palette.Honey, Palette.HoneyDeep, 14f);
        _ui.Picture(chest, "Lock", _ui.Art.Disc(128, Palette.Cream), new Vector2(0f, -18f), new Vector2(64f));
        _ui.Picture(chest, "Keyhole", _ui.Art.Disc(64, Palette.CocoaDeep), new Vector2(0f, -18f), new Vector2(22f));
        chest.Active = false;
        character.prize = chest;
        return character;
    }

    // a honey cookie with its chips kept to the rim, leaving room for a face
    private void Cookie(Node parent, float diameter)
    {
        _ui.Picture(parent, "Halo", _ui.Art.Glow(256, Palette.Honey.WithAlpha(0.6f)), Vector2.Zero, new Vector2(diameter * 1.6f));
        _ui.Picture(parent, "Shadow", _ui.Art.Disc(256, Palette.Shadow, 8f), new Vector2(0f, diameter * 0.05f), new Vector2(diameter * 1.02f));
        _ui.Picture(parent, "Dough", _ui.Art.Disc(256, Palette.HoneyDeep), Vector2.Zero, new Vector2(diameter));
        _ui.Picture(parent, "Top", _ui.Art.Disc(256, Palette.Honey), new Vector2(0f, -diameter * 0.03f), new Vector2(diameter * 0.9f));
        _ui.Picture(parent, "Shine", _ui.Art.Glow(256, Palette.Cream.WithAlpha(0.7f)), new Vector2(-diameter * 0.2f, -diameter * 0.27f), new Vector2(diameter * 0.4f));
        foreach (float degrees in new[] { 35f, 100f, 150f, 215f, 320f })
        {
            float radians = degrees * MathF.PI / 180f;
            // Angles run counter-clockwise from the right, hence the negated sine on a y-down
            // canvas. For a diameter of 300 the chips lie 108 out: 100° gives about (−19, −106),
            // near the top.
            var at = new Vector2(MathF.Cos(radians), -MathF.Sin(radians)) * diameter * 0.36f;
            _ui.Picture(parent, "Chip", _ui.Art.Disc(128, Palette.CocoaDeep), at, new Vector2(diameter * 0.09f));
        }
    }

    // the caption's right end keeps a clear gap from the icon (centred at 330, up to 96 wide); its left end stays clear of the total
    private const float CaptionRight = 260f, CaptionRoom = 190f;

    /// <summary>
    /// Offsets are written for right-to-left reading, with the icon at +330, and the reading
    /// direction places them for the language. The icon is returned because the coins need it as a
    /// target and the star is pulsed.
    /// </summary>
    private (TextNode Total, TextNode Added, Node Icon) Row(Node panel, string name, float y, string caption, ITexture icon,
        Rgba addedColor, float iconSize = 96f)
    {
        var row = _ui.Panel(panel, name, new Vector2(0f, y), new Vector2(800f, 112f), Palette.NightTop, Palette.PanelBottom, 56f,
            border: Palette.Berry.WithAlpha(0.45f));
        // icon, caption, total and the amount added, in reading order
        var direction = ReadingDirection.Of(context.Services.Language);
        var picture = _ui.Picture(row, "Icon", icon, new Vector2(direction.X(330f), 0f), new Vector2(iconSize));
        // read on from the icon: a larger text size grows away from the icon and gives way before the total
        var label = UiKit.Label(row, "Caption", caption, new Vector2(direction.X(CaptionRight), -4f), 50f, Palette.CreamDim, FontWeight.Medium);
        label.Pivot = new Vector2(direction.StartPivotX, 0.5f);
        if (direction.LeftToRight) direction.AnchorAtStart(label);
        // From 260 the caption may run to 70, which leaves 110 to the centre of the total at −40.
        label.Room = new Vector2(CaptionRoom, 100f);
        var total = UiKit.Label(row, "Total", "0", new Vector2(direction.X(-40f), -4f), 64f, Palette.Cream);
        var added = UiKit.Label(row, "Added", "", new Vector2(direction.X(-270f), -4f), 66f, addedColor);
        // "+" leads the amount on screen, so this text keeps left-to-right order
        added.RightToLeft = false;
        return (total, added, picture);
    }

    private ITexture CoinPicture(int size) => _ui.Art.Disc(size, Palette.Honey);

    /// <summary>
    /// The coins hang on the panel, not the chest, because the chest is folded to zero width when
    /// they fly and would flatten them too. The spots given here become the homes they return to,
    /// recorded at the first flight or stop.
    /// </summary>
    private void AddCoins(Node panel, LevelFinishCharacter character)
    {
        for (int i = 0; i < CoinCount; i++)
        {
            // Spreads the coins over a flat ellipse, 60 by 30, around (0, −290): coin 0 at (60,
            // −290), coin 2 at (0, −260). List order is launch order.
            float angle = i * MathF.Tau / CoinCount;
            var coin = UiKit.Child(panel, "Coin", new Vector2(MathF.Cos(angle) * 60f, MascotY - 40f + MathF.Sin(angle) * 30f));
            _ui.Picture(coin, "Rim", _ui.Art.Disc(128, Palette.HoneyDeep), Vector2.Zero, new Vector2(84f));
            _ui.Picture(coin, "Face", _ui.Art.Disc(128, Palette.Honey), new Vector2(0f, -3f), new Vector2(70f));
            _ui.Picture(coin, "Shine", _ui.Art.Glow(64, Palette.Cream.WithAlpha(0.8f)), new Vector2(-12f, -16f), new Vector2(30f));
            coin.Active = false;
            character.coins.Add(coin);
        }
    }

    private WheelOfChance BuildWheel(Node root, LevelFinishPopup popup)
    {
        var container = UiKit.Child(root, "WheelOfChance", Vector2.Zero);
        Veil(container, 0.9f);

        var glow = _ui.Picture(container, "Light", LevelFinishArt.Sunburst(512, Palette.Honey.WithAlpha(0.55f), 12),
            new Vector2(540f, WheelY), new Vector2(1180f));
        var light = glow.AddComponent(new WheelBGLight { clockWise = true });

        var ribbon = _ui.Panel(container, "Ribbon", new Vector2(540f, 330f), new Vector2(680f, 150f), Palette.Berry,
            Palette.BerryDeep, 75f, border: Palette.Cream.WithAlpha(0.55f));
        UiKit.Label(ribbon, "Title", LevelFinishStrings.WheelTitle, new Vector2(0f, -6f), 80f, Palette.Cream);

        _ui.Picture(container, "Frame", _ui.Art.Disc(256, Palette.CocoaDeep), new Vector2(540f, WheelY), new Vector2(WheelDiameter + 110f));
        _ui.Picture(container, "FrameRing", _ui.Art.Ring(256, 10f, Palette.Honey), new Vector2(540f, WheelY), new Vector2(WheelDiameter + 110f));

        // The wheel's component sits beside the container, not in it, so hiding the container
        // leaves the component's own node active.
        var controller = UiKit.Child(root, "WheelController", Vector2.Zero);
        var wheelOfChance = controller.AddComponent(new WheelOfChance(context.Services.Random, seams.Log));
        wheelOfChance.popup = popup;
        wheelOfChance.wheelContainer = container;
        wheelOfChance.backgroundLight = light;

        // 380 + 28 = 408, midway between the face's edge at 380 and the frame's edge at 435.
        float lampRadius = WheelDiameter / 2f + 28f;
        for (int i = 0; i < LampCount; i++)
        {
            float angle = i * MathF.Tau / LampCount;
            // Sine and negated cosine run clockwise from the top: lamp 0 is at (540, 522), lamp 4
            // at the far right, (948, 930).
            var lamp = UiKit.Child(container, "Lamp", new Vector2(540f, WheelY) + lampRadius * new Vector2(MathF.Sin(angle), -MathF.Cos(angle)));
            _ui.Picture(lamp, "Off", _ui.Art.Disc(64, Palette.CreamDim.WithAlpha(0.45f)), Vector2.Zero, new Vector2(30f));
            var on = UiKit.Child(lamp, "On", Vector2.Zero);
            _ui.Picture(on, "Glow", _ui.Art.Glow(128, Palette.Honey.WithAlpha(0.9f)), Vector2.Zero, new Vector2(90f));
            _ui.Picture(on, "Bulb", _ui.Art.Disc(64, Palette.Cream), Vector2.Zero, new Vector2(30f));
            on.Active = false;
            wheelOfChance.frameLights.Add(lamp);
        }

        // The face cuts one wedge per colour here, while the labels follow WheelSpin.SlotCount.
        // The two counts must agree, or prizes stand over the wrong wedges.
        Rgba[] slotColors = [Palette.RoseDeep, Palette.HoneyDeep, Palette.MintDeep, Palette.SkyDeep, Palette.BerryDeep, Palette.Cocoa];
        var wheel = _ui.Picture(container, "Wheel", LevelFinishArt.WheelFace(640, slotColors, Palette.Cream, Palette.Honey),
            new Vector2(540f, WheelY), new Vector2(WheelDiameter));
        var texts = new TextNode[WheelSpin.SlotCount];
        for (int slot = 0; slot < WheelSpin.SlotCount; slot++)
        {
            // slot b sits under the pointer while the wheel has turned 60b° to 60b + 60°, so its middle is at −(60b + 30)°
            float degrees = -(slot * WheelSpin.SlotDegrees + WheelSpin.SlotDegrees / 2f);
            var direction = Vector2.Transform(new Vector2(0f, -1f), Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
            // Labels are children of the wheel and turn with it. Slot 0 lies at −30°, about (−125,
            // −217), and comes straight up once the wheel has turned 30° clockwise.
            var label = UiKit.Label(wheel, "Prize" + slot, "", direction * (WheelDiameter * 0.33f), 76f, Palette.Cream);
            // The same angle tilts the text, so it reads upright when its slot's middle is under
            // the pointer.
            label.Node.Rotation = degrees;
            texts[slot] = label;
        }
        wheelOfChance.wheel = wheel;
        wheelOfChance.prizeText = texts;

        // Belongs to the container, so the hub and its star stay still while the wheel turns
        // beneath them.
        _ui.Picture(container, "Hub", _ui.Art.Disc(128, Palette.Honey), new Vector2(540f, WheelY), new Vector2(150f));
        _ui.Picture(container, "HubStar", _ui.Art.Star(128, Palette.Cream), new Vector2(540f, WheelY), new Vector2(90f));
        BuildPointer(container, new Vector2(540f, WheelY - WheelDiameter / 2f - 20f));

        wheelOfChance.rotateButton = _ui.Button(container, "Spin", new Vector2(540f, 1520f), new Vector2(520f, 150f),
            Palette.Rose, Palette.RoseDeep, LevelFinishStrings.Spin, 78f, wheelOfChance.RotateWheel);
        wheelOfChance.buttonBGs.Add(wheelOfChance.rotateButton.Node);
        container.Active = false;
        return wheelOfChance;
    }

    private void BuildPointer(Node container, Vector2 tip)
    {
        var pointer = UiKit.Child(container, "Pointer", tip);
        var style = new RoundedRectStyle(96, 96, 18f, Palette.Rose, Palette.RoseDeep, BorderWidth: 5f, BorderColor: Palette.Cream);
        // The given point is the diamond's centre. Turned by 45°, its lower corner reaches about
        // 60 further down, from 530 to 590, and so overlaps the wheel's top edge at 550.
        var diamond = _ui.Picture(pointer, "Diamond", _ui.Art.Panel(style), Vector2.Zero);
        diamond.Rotation = 45f;
        _ui.Picture(pointer, "Gem", _ui.Art.Disc(64, Palette.Cream), new Vector2(0f, -4f), new Vector2(30f));
    }
}
