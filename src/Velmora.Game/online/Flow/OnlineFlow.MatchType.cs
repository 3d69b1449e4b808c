/*
 * Builds the screen where the player chooses a normal, pro or VIP match, and fills the fields of
 * InitialOnlineLoadingMenu, which acts on the taps. Card makes the three alike and returns their
 * changeable parts as a MatchCard, from which the menu takes what it needs. The cards and the
 * search spinner hang under separate nodes, so the menu can swap one for the other.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Online.Flow;

// The match-type screen: three cards, each a button with its server label, fee and an info button.
public static partial class OnlineFlow
{
    /// <summary>
    /// The locked cover uses it too, so it always matches the card. Cards are 410 apart, which
    /// leaves 50 between them.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 360f);

    private static Node BuildMatchTypeScreen(UiKit ui, Node root, OnlineFlowContext flow, FlowCoinBox coinBox)
    {
        var screen = Screen(ui, root, "InitialOnlineLoadingMenu");
        var menu = new InitialOnlineLoadingMenu(flow) { coinBox = coinBox };
        FlowArt.Title(ui, screen, OnlineFlowStrings.ChooseMatch, 260f);
        BackButton(ui, screen, new Vector2(170f, 80f));

        menu.modes = UiKit.Child(screen, "Modes", Vector2.Zero);
        // The callbacks go through lambdas, so the menu decides at the tap what happens. The
        // normal card's button, glow and cover are not passed on, so the menu can lock only the
        // other two.
        var normal = Card(ui, menu.modes, "Normal", 640f, Palette.Mint, Palette.MintDeep, ArtNames.Icon.Cookie, OnlineFlowStrings.Normal,
            () => menu.FindNormalOpp(), () => menu.ShowNormalDesc());
        var pro = Card(ui, menu.modes, "Pro", 1050f, Palette.Sky, Palette.SkyDeep, ArtNames.Icon.Medal, OnlineFlowStrings.Pro,
            () => menu.FindProOpp(), () => menu.ShowProDesc());
        var vip = Card(ui, menu.modes, "VIP", 1460f, Palette.Berry, Palette.BerryDeep, ArtNames.Icon.Crown, OnlineFlowStrings.Vip,
            () => menu.FindVIPOpp(), () => menu.ShowVIPDesc());
        (menu.normalModeText, menu.normalModeFeeText) = (normal.Label, normal.Fee);
        (menu.proModeText, menu.proModeFeeText, menu.ProButton, menu.proActive, menu.proInactive) =
            (pro.Label, pro.Fee, pro.Button, pro.Active, pro.Inactive);
        (menu.vipModeText, menu.vipModeFeeText, menu.VIPButton, menu.VIPActive, menu.VIPInactive) =
            (vip.Label, vip.Fee, vip.Button, vip.Active, vip.Inactive);

        // Positions are relative to the VIP card, which puts the clock at height 1460 + 120 =
        // 1580. It is added after Card has made the locked cover, so it draws over the cover and
        // stays readable while the card is locked.
        var clock = ui.Panel(vip.Button.Node, "Timer", new Vector2(70f, 120f), new Vector2(420f, 80f), Palette.PanelTop, Palette.PanelBottom, 40f);
        FlowArt.Picture(ui, clock, "Icon", ArtNames.Icon.Timer, new Vector2(170f, 0f), new Vector2(56f, 56f));
        menu.timerText = UiKit.Label(clock, "Text", "", new Vector2(-30f, -4f), 40f, Palette.Honey);

        // Its parent sits at zero, so the spinner and text use screen positions. It starts hidden
        // because it lies over the cards.
        menu.loadingPanel = UiKit.Child(screen, "LoadingPanel", Vector2.Zero);
        Spinner(ui, menu.loadingPanel, new Vector2(540f, 900f));
        UiKit.Label(menu.loadingPanel, "Text", OnlineFlowStrings.Searching, new Vector2(540f, 1080f), 56f, Palette.Cream);
        menu.loadingPanel.Active = false;

        screen.AddComponent(menu);
        return screen;
    }

    /// <summary>
    /// Carries the parts of a card that change after it is built; the rest stays inside Card.
    /// </summary>
    private sealed record MatchCard(Button Button, TextNode Label, TextNode Fee, Node Active, Node Inactive);

    private static MatchCard Card(UiKit ui, Node parent, string name, float y, Rgba top, Rgba bottom, string icon, string title,
        Action choose, Action describe)
    {
        // The button's own label is left empty because the name and the description are separate
        // labels with their own places and sizes.
        var button = ui.Button(parent, name, new Vector2(540f, y), CardSize, top, bottom, "", 10f, choose);
        var card = button.Node;
        var active = FlowArt.Glow(ui, card, new Vector2(-300f, -10f), 300, Palette.Cream.WithAlpha(0.6f));
        // The glow and the icon below animate forever from the moment they are built, whether or
        // not the card is available.
        active.TweenScale(1.15f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var picture = FlowArt.Picture(ui, card, "Icon", icon, new Vector2(-300f, -10f), new Vector2(200f, 200f));
        picture.TweenRotation(6f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UiKit.Label(card, "Name", title, new Vector2(110f, -110f), 64f, Palette.Cream);
        var label = UiKit.Label(card, "Text", "", new Vector2(110f, -50f), 40f, Palette.Cream, FontWeight.Medium, boxWidth: 560f);
        // hangs under the name; a larger text size wraps downwards and gives way before the card's edge
        label.Pivot = new Vector2(0.5f, 0f);
        // The text starts at -50 and may grow by 215 to 165, which stops 15 short of the card's
        // lower edge at 180. Moving the label means changing this height as well.
        label.Room = new Vector2(560f, 215f);
        var fee = FlowArt.CoinPill(ui, card, "Fee", new Vector2(-300f, 130f), 240f);
        FlowArt.RoundButton(ui, card, "Info", new Vector2(390f, -130f), 90f, Palette.Honey, Palette.HoneyDeep, describe, text: OnlineFlowStrings.InfoMark);

        // Added last within the card so that it draws over the rest, and partly transparent so
        // that the card still shows through. It starts hidden, so a card looks available until the
        // menu says otherwise.
        var inactive = ui.Panel(card, "Inactive", Vector2.Zero, CardSize, new Rgba(0.25f, 0.22f, 0.28f, 0.55f),
            new Rgba(0.18f, 0.16f, 0.2f, 0.62f), UiKit.ButtonRadius);
        FlowArt.Picture(ui, inactive, "Lock", ArtNames.Icon.Lock, new Vector2(-300f, -10f), new Vector2(150f, 150f));
        inactive.Active = false;
        return new MatchCard(button, label, fee, active, inactive);
    }
}
