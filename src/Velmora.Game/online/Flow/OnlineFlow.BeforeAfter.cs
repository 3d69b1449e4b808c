/*
 * Builds the screen shown on both sides of a match and fills the fields of one
 * BeforeAfterMatchMenu, which then drives it. Several groups share the same space, such as the
 * ranks and the scores, or the timer and the prize, so each hangs under its own node that the menu
 * can switch as a whole. Side, RankBox and ScoreBox are each called once per player and differ
 * only in position and, for Side, colour. The sticker bar is built apart, around a
 * StickerPackContainer that its slots and packs refer back to.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Online.Flow;

// The before/after screen: the two players side by side, the badge between them, the countdown or the scores,
// the buttons, and the sticker bar at the bottom.
public static partial class OnlineFlow
{
    /// <summary>
    /// Middle height of the two player cards. The badge, rank pills, score boxes and thrown
    /// stickers are placed relative to it, so changing it moves them together, but not the timer,
    /// prize, buttons or sticker bar.
    /// </summary>
    private const float PlayersY = 560f;

    private static Node BuildBeforeAfterScreen(UiKit ui, Node root, OnlineFlowContext flow, PromptBuyItemPopup prompt)
    {
        var screen = Screen(ui, root, "BeforeAfterMatchMenu");
        // Each entry pairs a disc with its wording, so the colour and the text of the badge change
        // together.
        var menu = new BeforeAfterMatchMenu(flow)
        {
            winConditionSprites =
            [
                new(ui.Art.Disc(220, Palette.RoseDeep), OnlineFlowStrings.Lost),
                new(ui.Art.Disc(220, Palette.HoneyDeep), OnlineFlowStrings.Draw),
                new(ui.Art.Disc(220, Palette.MintDeep), OnlineFlowStrings.Won),
                new(ui.Art.Disc(220, Palette.Berry), OnlineFlowStrings.Versus),
            ],
        };

        // the player on the left, where the thrown stickers start
        (menu.playerImage, menu.playerName) = Side(ui, screen, 270f, Palette.Sky, Palette.SkyDeep);
        (menu.opponentImage, menu.opponentName) = Side(ui, screen, 810f, Palette.Rose, Palette.RoseDeep);

        menu.vsImage = UiKit.Child(screen, "VsImage", new Vector2(540f, PlayersY - 40f));
        FlowArt.Glow(ui, menu.vsImage, Vector2.Zero, 300, Palette.Honey.WithAlpha(0.6f));
        // The disc has no picture until the menu picks one of the entries above. It is added
        // between the glow and the rim because later children draw over earlier ones.
        menu.vsDisc = menu.vsImage.AddChild("Disc").AddComponent(new SpriteRenderer(null));
        ui.Picture(menu.vsImage, "Rim", ui.Art.Ring(220, 10f, Palette.Cream), Vector2.Zero);
        menu.vsText = UiKit.Label(menu.vsImage, "Text", "", new Vector2(0f, -6f), 54f, Palette.Cream);
        // a longer result ("You won!") shrinks to stay inside the disc
        menu.vsText.Room = new Vector2(190f, 120f);

        // Rank pills span heights 835 to 925 and score boxes 835 to 965, so the two groups cover
        // each other if both are active.
        menu.rankBoxes = UiKit.Child(screen, "RankBoxes", Vector2.Zero);
        menu.playerRank = RankBox(ui, menu.rankBoxes, 270f);
        menu.opponentRank = RankBox(ui, menu.rankBoxes, 810f);

        menu.results = UiKit.Child(screen, "Results", Vector2.Zero);
        (menu.playerScoreBox, menu.playerScore) = ScoreBox(ui, menu.results, 270f);
        (menu.opponentScoreBox, menu.opponentScore) = ScoreBox(ui, menu.results, 810f);

        // Spans 940 to 1180, which takes in the whole height of the prize panel below (995 to
        // 1145); only one of the two can be read at a time.
        menu.timerPanel = ui.Panel(screen, "TimerPanel", new Vector2(540f, 1060f), new Vector2(560f, 240f), Palette.PanelTop, Palette.PanelBottom, 60f,
            border: Palette.Honey);
        UiKit.Label(menu.timerPanel, "Caption", OnlineFlowStrings.MatchStartsIn, new Vector2(0f, -70f), 44f, Palette.CreamDim);
        menu.timerText = UiKit.Label(menu.timerPanel, "Time", "", new Vector2(0f, 30f), 110f, Palette.Honey);

        menu.prizePanel = ui.Panel(screen, "PrizePanel", new Vector2(540f, 1070f), new Vector2(700f, 150f), Palette.Cream, Palette.CreamDim, 60f);
        // each prize's icon before its amount, in reading order
        var direction = ReadingDirection.Of(flow.Scene.Services.Language);
        // Offsets are written for right-to-left reading: coin at 260, its amount at 150, the
        // second icon at -60 and its amount at -180. For left-to-right the signs flip, which keeps
        // each icon ahead of its number.
        FlowArt.Picture(ui, menu.prizePanel, "Coin", ArtNames.Icon.Coin, new Vector2(direction.X(260f), 0f), new Vector2(90f, 90f));
        menu.coinPrizeText = UiKit.Label(menu.prizePanel, "Coins", "", new Vector2(direction.X(150f), -4f), 56f, Palette.CocoaDeep);
        FlowArt.Picture(ui, menu.prizePanel, "Velmora", ArtNames.Icon.Velmora, new Vector2(direction.X(-60f), 0f), new Vector2(90f, 90f));
        menu.cookiePrizeText = UiKit.Label(menu.prizePanel, "Velmora", "", new Vector2(direction.X(-180f), -4f), 56f, Palette.CocoaDeep);
        // An endless pulse that starts when the screen is built, not when the panel is shown, so
        // showing the panel needs no tween call of its own.
        menu.prizePanel.TweenScale(1.06f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        menu.buttons = UiKit.Child(screen, "Buttons", Vector2.Zero);
        // Reaches from 260 to 820 across, over parts of both the rematch button (80 to 500) and
        // the home button (590 to 990) on the same row. The menu has to show either this one or
        // those two.
        menu.claimPrizeButton = ui.Button(menu.buttons, "ClaimPrize", new Vector2(540f, 1260f), new Vector2(560f, 150f), Palette.Honey, Palette.HoneyDeep,
            OnlineFlowStrings.ClaimPrize, 58f, () => menu.GetPrize());
        menu.claimPrizeButton.Node.TweenScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        menu.returnHomeButton = ui.Button(menu.buttons, "Home", new Vector2(790f, 1260f), new Vector2(400f, 150f), Palette.Sky, Palette.SkyDeep,
            OnlineFlowStrings.Home, 56f, () => menu.ReturnHome());
        menu.findMatchButton = ui.Button(menu.buttons, "FindMatch", new Vector2(290f, 1260f), new Vector2(420f, 150f), Palette.Mint, Palette.MintDeep,
            OnlineFlowStrings.FindMatch, 52f, () => menu.Rematch());
        // A child of the rematch button, so it shows, hides and moves with it.
        menu.rematchPriceText = FlowArt.CoinPill(ui, menu.findMatchButton.Node, "Price", new Vector2(0f, 110f), 220f);
        // The button exists only if the flow supplies a review when the screen is built. The
        // review itself is fetched on each tap, so it reflects the match at that moment, and
        // without a panel instance the tap does nothing and review() is not even called.
        if (flow.Seams.MatchReview is { } review)
            // under the home button, clear of the rematch price beneath the rematch button
            ui.Button(menu.buttons, "Review", new Vector2(780f, 1395f), new Vector2(400f, 84f), Palette.Berry, Palette.BerryDeep,
                Menus.WordBook.WordBookStrings.MatchReview, 38f,
                () => Menus.WordBook.LevelReviewPanel.instance?.Open(review(), Menus.WordBook.WordBookStrings.MatchReview));

        BuildStickerBar(ui, screen, flow, prompt);
        // Attached last, when the fields set above are all filled, so code run by attaching the
        // menu cannot meet a missing node.
        screen.AddComponent(menu);
        return screen;
    }

    /// <summary>
    /// Makes one player's card and returns the two parts the menu fills later: the portrait and the
    /// still empty name. The name's box is 400 wide in a 440 card, leaving 20 on each side.
    /// </summary>
    private static (CharacterPortrait, TextNode) Side(UiKit ui, Node screen, float x, Rgba top, Rgba bottom)
    {
        var card = ui.Panel(screen, "Side", new Vector2(x, PlayersY), new Vector2(440f, 520f), top, bottom, 60f, border: Palette.Cream);
        FlowArt.Glow(ui, card, new Vector2(0f, -60f), 330, Palette.Cream.WithAlpha(0.45f));
        var portrait = CharacterPortrait.Create(card, "Picture", new Vector2(0f, -60f), 300f);
        var name = UiKit.Label(card, "Name", "", new Vector2(0f, 170f), 48f, Palette.Cream, boxWidth: 400f);
        return (portrait, name);
    }

    /// <summary>
    /// The pill's top edge is at 835, just 15 below the player card, which ends at 820. The text
    /// sits left of the middle to leave room for the trophy.
    /// </summary>
    private static TextNode RankBox(UiKit ui, Node parent, float x)
    {
        var pill = ui.Panel(parent, "Rank", new Vector2(x, PlayersY + 320f), new Vector2(260f, 90f), Palette.Honey, Palette.HoneyDeep, 45f);
        FlowArt.Picture(ui, pill, "Trophy", ArtNames.Icon.Trophy, new Vector2(90f, 0f), new Vector2(64f, 64f));
        return UiKit.Label(pill, "Text", "", new Vector2(-30f, -4f), 48f, Palette.CocoaDeep);
    }

    /// <summary>
    /// Returns the panel's own renderer beside the text, so the menu can change the box as well as
    /// the number. This relies on ui.Panel putting a SpriteRenderer on the node it returns.
    /// </summary>
    private static (SpriteRenderer, TextNode) ScoreBox(UiKit ui, Node parent, float x)
    {
        var box = ui.Panel(parent, "ScoreBox", new Vector2(x, PlayersY + 340f), new Vector2(320f, 130f), Rgba.White, Rgba.FromHex("#E6E6E6"), 50f);
        var text = UiKit.Label(box, "Score", "", new Vector2(0f, -4f), 72f, Palette.CocoaDeep);
        return (box.GetComponent<SpriteRenderer>()!, text);
    }

    /// <summary>
    /// Links go both ways: every slot and pack holds the container, and the container lists them
    /// all. A new slot or pack must be added to its list as well as to the tree.
    /// </summary>
    private static void BuildStickerBar(UiKit ui, Node screen, OnlineFlowContext flow, PromptBuyItemPopup prompt)
    {
        var holder = UiKit.Child(screen, "Stickers", Vector2.Zero);
        var container = new StickerPackContainer(flow);
        ui.Panel(holder, "Bar", new Vector2(540f, 1670f), new Vector2(1020f, 440f), Palette.PanelTop, Palette.PanelBottom, 60f, border: Palette.Berry);

        // One slot for each sticker in a pack, centred at 140, 340, 540, 740 and 940. They start
        // without pictures, since their content depends on the pack chosen.
        for (int i = 0; i < OnlineCatalog.StickersPerPack; i++)
        {
            var node = ui.Panel(holder, "Sticker" + i, new Vector2(140f + i * 200f, 1770f), new Vector2(180f, 180f), Palette.Cream, Palette.CreamDim, 40f);
            var item = new StickerItem { container = container };
            item.image = UiKit.Child(node, "Image", Vector2.Zero).AddComponent(new SpriteRenderer(null, new Vector2(150f)));
            node.AddComponent(new RectCollider(new Vector2(180f, 180f)));
            node.AddComponent(new Button(ui.Gestures)).OnClick += item.SendSticker;
            node.AddComponent(item);
            container.allStickerItems.Add(item);
        }
        // the packs in reading order, the free one first: from the right in Persian
        var direction = ReadingDirection.Of(flow.Scene.Services.Language);
        foreach (var entry in OnlineCatalog.Packs)
        {
            // For right-to-left reading the four packs are centred at 840, 630, 420 and 210;
            // otherwise the row is mirrored about the screen's middle, to 240, 450, 660 and 870.
            // The step of 210 leaves 20 between tabs 190 wide.
            var tab = ui.Panel(holder, "Pack" + entry.Index, new Vector2(direction.X(840f - entry.Index * 210f, ReadingDirection.ScreenMiddle), 1560f), new Vector2(190f, 170f),
                Palette.Berry, Palette.BerryDeep, 36f, border: Palette.Cream);
            var pack = new StickerPack(flow.Requests) { stickerPackIndex = entry.Index, price = entry.Price, promptBuySticker = prompt, container = container };
            foreach (string sticker in entry.Stickers) pack.stickerSet.Add(ui.Pictures.Find(sticker));
            // The first sticker serves as the pack's face; a pack with no stickers gets a renderer
            // with no picture instead of failing.
            pack.packImage = UiKit.Child(tab, "Image", new Vector2(0f, -6f)).AddComponent(new SpriteRenderer(pack.stickerSet.FirstOrDefault(), new Vector2(110f)));
            pack.unlockedText = UiKit.Child(tab, "Unlocked", Vector2.Zero);
            pack.priceBadge = UiKit.Child(tab, "PriceBadge", Vector2.Zero);
            // The scale applies to the children too: the 220 wide price pill comes out at 165 and
            // so fits the 190 wide tab.
            pack.priceBadge.Scale = new Vector2(0.75f);
            FlowArt.Picture(ui, pack.priceBadge, "Lock", ArtNames.Icon.Lock, new Vector2(90f, -70f), new Vector2(70f, 70f));
            pack.priceText = FlowArt.CoinPill(ui, pack.priceBadge, "Price", new Vector2(0f, 58f), 220f);
            tab.AddComponent(new RectCollider(new Vector2(190f, 170f)));
            tab.AddComponent(new Button(ui.Gestures)).OnClick += pack.SelectPack;
            tab.AddComponent(pack);
            container.allStickerPacks.Add(pack);
        }
        // Hangs on the screen, not on the bar's holder, and is added after the player cards and
        // the bar, so flying stickers draw over both.
        container.sentStickerContainer = UiKit.Child(screen, "SentStickers", new Vector2(540f, PlayersY + 60f));
        holder.AddComponent(container);
    }
}
