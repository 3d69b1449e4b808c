/*
 * Builds the prize wheel screen as a tree of nodes and hands the parts that change to an
 * OnlineWheelOfChance, which is created first, filled field by field, and attached to the screen
 * at the end. BuildWheel only lays things out and wires the buttons; spinning, redeeming and
 * hiding are calls into that component. Nodes are added from back to front, so the order of the
 * calls is also the drawing order. The screen is returned inactive, and
 * OnlineMenuManager.ShowWheelOfFortune later activates it and tells the component that it is
 * shown.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Online.Flow;

// The prize wheel: eight sectors under a pointer, the spin and accept buttons, the landed prize, the VIP word.
public static partial class OnlineFlow
{
    /// <summary>
    /// Height of the common centre of the sunburst, wheel face and hub. The pointer is placed
    /// relative to it, so changing this value moves the whole group together.
    /// </summary>
    private const float WheelY = 900f;
    /// <summary>
    /// The pointer, icons and labels are all placed from this size. With 760 the rim lies 380 from
    /// the centre, icons sit at 0.37 × 760 = 281.2 and labels at 190, both inside the rim.
    /// </summary>
    private const int WheelDiameter = 760;

    private static Node BuildWheel(UiKit ui, Node root, OnlineFlowContext flow)
    {
        var node = UiKit.Child(root, "WheelOfFortune", Vector2.Zero);
        FlowArt.Veil(ui, node, "Veil");
        // The component exists before the buttons because their callbacks capture this variable.
        // They read its state when pressed, not while the screen is being built.
        var wheel = new OnlineWheelOfChance(flow)
        {
            coinSprite = ui.Pictures.Find(ArtNames.Icon.Coin),
            cookieSprite = ui.Pictures.Find(ArtNames.Icon.Velmora),
            starSprite = ui.Pictures.Find(ArtNames.Icon.Star),
        };

        var sun = ui.Picture(node, "Sunburst", LevelFinishArt.Sunburst(900, Palette.Honey.WithAlpha(0.35f), 16), new Vector2(540f, WheelY));
        // A linear ease keeps the speed constant, so there is no visible pause where one 24-second
        // turn ends and the next begins. The loop count of -1 repeats it for ever.
        sun.TweenRotation(360f, 24f).SetEase(Ease.Linear).SetLoops(-1);
        FlowArt.Title(ui, node, OnlineFlowStrings.Congratulations, 230f);

        // One colour for each of the eight sectors. Keep the list in step with
        // OnlineWheelSpin.SectorCount.
        Rgba[] colours = [Palette.RoseDeep, Palette.HoneyDeep, Palette.MintDeep, Palette.SkyDeep, Palette.BerryDeep, Palette.Cocoa, Palette.Rose, Palette.Sky];
        wheel.wheel = ui.Picture(node, "Wheel", LevelFinishArt.WheelFace(WheelDiameter, colours, Palette.Cream, Palette.Honey), new Vector2(540f, WheelY));
        var nullIcon = ui.Pictures.Find(ArtNames.Icon.Spider);
        wheel.prizeText = new TextNode[OnlineWheelSpin.SectorCount];
        wheel.prizeIcons = new SpriteRenderer[OnlineWheelSpin.SectorCount];
        for (int sector = 0; sector < OnlineWheelSpin.SectorCount; sector++)
        {
            // sector a sits under the pointer while the wheel has turned 45a° to 45a + 45°, so its middle is at −(45a + 22.5)°
            float degrees = -(sector * OnlineWheelSpin.SectorDegrees + OnlineWheelSpin.SectorDegrees / 2f);
            // The slot sits at the wheel's centre and only its rotation differs, so icon and label
            // need just a distance along its own axis. Sector 0 is turned by -22.5° and sector 7
            // by -337.5°. As children of the wheel picture, the slots turn with it.
            var slot = UiKit.Child(wheel.wheel, "Sector" + sector, Vector2.Zero);
            slot.Rotation = degrees;
            // Negative y points up towards the rim. The spider sprite fills the icon until a prize
            // replaces it.
            wheel.prizeIcons[sector] = UiKit.Child(slot, "Icon", new Vector2(0f, -WheelDiameter * 0.37f)).AddComponent(new SpriteRenderer(nullIcon, new Vector2(70f)));
            wheel.prizeText[sector] = UiKit.Label(slot, "Label", "", new Vector2(0f, -WheelDiameter * 0.25f), 46f, Palette.CreamDim);
        }
        // The hub hangs from the screen node and not from the wheel, so it stays still while the
        // wheel turns. Being added later, it also covers the centre.
        ui.Picture(node, "Hub", ui.Art.Disc(130, Palette.Honey), new Vector2(540f, WheelY));
        FlowArt.Picture(ui, node, "HubIcon", ArtNames.Icon.Wheel, new Vector2(540f, WheelY), new Vector2(90f, 90f));
        // The pointer's centre is at 900 - 380 - 10 = 510, ten units above the top of the rim at
        // 520. It is not a child of the wheel and therefore does not turn.
        var pointer = UiKit.Child(node, "Pointer", new Vector2(540f, WheelY - WheelDiameter / 2f - 10f));
        var diamond = ui.Picture(pointer, "Diamond", ui.Art.Panel(new RoundedRectStyle(70, 70, 12f, Palette.Rose, Palette.RoseDeep, BorderWidth: 4f,
            BorderColor: Palette.Cream)), Vector2.Zero);
        diamond.Rotation = 45f;

        var velmora = ui.Panel(node, "FixVelmora", new Vector2(540f, 1400f), new Vector2(330f, 96f), Palette.Cream, Palette.CreamDim, 48f);
        FlowArt.Picture(ui, velmora, "Icon", ArtNames.Icon.Velmora, new Vector2(110f, 0f), new Vector2(72f, 72f));
        wheel.fixCookiePrizeAmountText = UiKit.Label(velmora, "Amount", "", new Vector2(-30f, -4f), 50f, Palette.CocoaDeep);

        wheel.letterPrizeContainer = UiKit.Child(node, "LetterPrizes", new Vector2(540f, 400f));
        var tileActive = ui.Art.Panel(new RoundedRectStyle(96, 96, 22f, Palette.Honey, Palette.HoneyDeep));
        var tileInactive = ui.Art.Panel(new RoundedRectStyle(96, 96, 22f, Palette.CreamDim, Palette.CreamDim));
        // Makes one letter tile per call, starting with the inactive background and an empty text.
        // The two background pictures are captured once and shared by the tiles. Each tile starts
        // at its parent's origin, so tiles put under one parent overlap until they are moved.
        wheel.letterPrize = parent =>
        {
            var tile = UiKit.Child(parent, "Letter", Vector2.Zero);
            var prize = new LetterPrize { activeBG = tileActive, inactiveBG = tileInactive };
            prize.bg = tile.AddComponent(new SpriteRenderer(tileInactive));
            prize.letterText = UiKit.Label(tile, "Text", "", new Vector2(0f, -4f), 58f, LetterPrize.InactiveLetter);
            return tile.AddComponent(prize);
        };

        wheel.nextLetterChancePanel = ui.Panel(node, "NextLetterChance", new Vector2(540f, 1510f), new Vector2(520f, 100f), Palette.PanelTop,
            Palette.PanelBottom, 50f, border: Palette.Berry);
        // the caption first where its reader starts, the chance after it
        var direction = ReadingDirection.Of(flow.Scene.Services.Language);
        UiKit.Label(wheel.nextLetterChancePanel, "Caption", OnlineFlowStrings.LetterChanceTitle, new Vector2(direction.X(80f), -4f), 38f, Palette.CreamDim);
        wheel.nextLetterChance = UiKit.Label(wheel.nextLetterChancePanel, "Text", "", new Vector2(direction.X(-160f), -4f), 40f, Palette.Honey);

        wheel.rotateButton = ui.Button(node, "Rotate", new Vector2(540f, 1660f), new Vector2(520f, 150f), Palette.Rose, Palette.RoseDeep,
            OnlineFlowStrings.Spin, 60f, () => wheel.RequestRotate());
        // The button's text is found by the child name "Label". If that name changes, building the
        // screen fails here with a null reference.
        wheel.rotateText = wheel.rotateButton.Node.FindChild("Label")!.GetComponent<TextNode>()!;
        wheel.feePanel = UiKit.Child(wheel.rotateButton.Node, "Fee", Vector2.Zero);
        wheel.rotateFeeText = FlowArt.CoinPill(ui, wheel.feePanel, "Pill", new Vector2(0f, 110f), 240f);

        wheel.acceptButton = ui.Button(node, "Accept", new Vector2(540f, 1850f), new Vector2(520f, 130f), Palette.Mint, Palette.MintDeep,
            OnlineFlowStrings.Accept, 56f, () => wheel.RedeemPrize());
        var accept = wheel.acceptButton.Node;
        // Moves the caption right to leave room for the prize picture at -170 and the amount at
        // -60.
        accept.FindChild("Label")!.Position = new Vector2(110f, -4f);
        wheel.acceptPrizeImage = UiKit.Child(accept, "Icon", new Vector2(-170f, 0f)).AddComponent(new SpriteRenderer(null, new Vector2(80f)));
        wheel.acceptPrizeAmountText = UiKit.Label(accept, "Amount", "", new Vector2(-60f, -4f), 50f, Palette.Cream);
        // Occupies the same spot as the spin button, at 540, 1660, so it starts hidden.
        wheel.letterPrizePanel = ui.Panel(node, "LetterPrize", new Vector2(540f, 1660f), new Vector2(200f, 150f), Palette.Honey, Palette.HoneyDeep, 40f,
            border: Palette.Cream);
        wheel.letterPrizeText = UiKit.Label(wheel.letterPrizePanel, "Letter", "", new Vector2(0f, -6f), 90f, Palette.CocoaDeep);
        wheel.letterPrizePanel.Active = false;

        wheel.closeButton = FlowArt.RoundButton(ui, node, "Close", new Vector2(960f, 230f), 110f, Palette.Rose, Palette.RoseDeep,
            () => wheel.HideWheel(), text: "×");

        // Attached only after the fields above are filled, so the component never joins the tree
        // half wired.
        node.AddComponent(wheel);
        node.Active = false;
        return node;
    }
}
