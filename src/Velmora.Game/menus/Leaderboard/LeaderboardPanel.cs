/*
 * Assembles the leaderboard popup's node tree and wires it to the two components that run it.
 * Create puts the Leaderboard component on the root and a LeaderboardScript on a child, then the
 * helpers build the card, ribbon, tabs, windows and status pieces and store what the script needs
 * in its fields. Rows and gap markers are not built here: the script receives factories for them.
 * Nothing is kept between calls, so each Create yields a separate popup, returned inactive.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Web;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// Builds the leaderboard popup on a canvas: a veil, the card with its title ribbon, the three tabs (read right
/// to left: total, online, VIP), one scrolling window per board, and the loading and failure line. Hidden until shown.
/// </summary>
public static class LeaderboardPanel
{
    public static readonly Vector2 CardSize = new(980f, 1640f);
    /// <summary>
    /// Centred here, the 1640 pixel card runs from 170 to 1810 down the canvas.
    /// </summary>
    public const float CardCentreY = 990f;
    /// <summary>
    /// Centred 85 below the card's centre, the window runs from -530 to 700 on a card that runs
    /// from -820 to 820. That leaves room above for the ribbon and tabs and 120 pixels below;
    /// changing one of these sizes means checking the others.
    /// </summary>
    public static readonly Vector2 ViewportSize = new(920f, 1230f);
    /// <summary>The windows' centre, from the card's centre.</summary>
    public static readonly Vector2 ViewportCentre = new(0f, 85f);

    /// <param name="gateway">The server connection; by default the game's own, and none (offline) when the game has no server.</param>
    public static Leaderboard Create(Node canvas, SceneContext context, WebServerGateway? gateway = null)
    {
        var ui = context.Ui;
        var art = new LeaderboardArt(ui);
        var direction = ReadingDirection.Of(context.Services.Language);
        // A server of another type becomes null here, and the script is then created with a null
        // leaderboard service.
        gateway ??= context.Services.Server as WebServerGateway;

        var root = PopupArt.Root(ui, canvas, "Leaderboard");
        var holder = UiKit.Child(root, "Frame", new Vector2(540f, CardCentreY));
        // The popup component belongs on the root because its IsShown reads that node's Active.
        // The animation sits on the holder, the parent of the card.
        var popup = root.AddComponent(new Leaderboard { popupAnimation = holder.AddComponent(new PopupAnimation()) });
        var script = UiKit.Child(root, "LeaderboardScript", Vector2.Zero).AddComponent(new LeaderboardScript(gateway?.Leaderboard));
        popup.leaderboardScript = script;

        var card = Card(ui, holder);
        script.titleText = Ribbon(ui, card);
        Tabs(ui, art, card, script, direction);

        // Shown doubled, the 470 by 625 style becomes 940 by 1250, a border of 10 pixels around
        // the 920 by 1230 window.
        var well = ui.Art.Panel(new RoundedRectStyle(470, 625, 22f, Palette.Veil.WithAlpha(0.45f), Palette.Veil.WithAlpha(0.3f)));
        ui.Picture(card, "Well", well, ViewportCentre, new Vector2(well.Width, well.Height) * 2f);
        script.totalScrollView = Window(context, card, "TotalBoard", out script.totalContainer);
        script.onlineScrollView = Window(context, card, "OnlineBoard", out script.onlineContainer);
        script.vipScrollView = Window(context, card, "VipBoard", out script.vipContainer);
        // These closures carry the art and direction, so the script supplies only a parent and all
        // rows share one LeaderboardArt.
        script.LBObject = parent => LeaderboardObject.Create(ui, art, parent, direction);
        script.gapMarker = parent => GapMarker(ui, art, parent);

        Status(ui, card, script);
        var close = PopupArt.CloseButton(ui, card, CardSize, popup.Close);
        close.Node.Position += new Vector2(10f, 10f);
        // Show raises Opened only if the root was inactive before, so a popup left active here
        // would miss that event on its first Show.
        root.Active = false;
        return popup;
    }

    // drawn at half size and shown doubled: the soft edges look the same and the picture costs a quarter
    private static Node Card(UiKit ui, Node holder)
    {
        // Every length in this style is doubled on screen: the corner radius of 30 shows as 60 and
        // the border of 2 as 4.
        var picture = ui.Art.Panel(new RoundedRectStyle((int)(CardSize.X / 2f), (int)(CardSize.Y / 2f), 30f, Palette.PanelTop,
            Palette.PanelBottom, BorderWidth: 2f, BorderColor: Palette.Berry.WithAlpha(0.7f), ShadowBlur: 9f,
            ShadowOffset: new Vector2(0f, 5f), ShadowColor: Palette.Shadow));
        var card = ui.Picture(holder, "Card", picture, Vector2.Zero, CardSize);
        ui.Picture(card, "Shine", ui.Art.Glow(256, Palette.Rose.WithAlpha(0.2f)), new Vector2(0f, -560f), new Vector2(1000f, 600f));
        return card;
    }

    private static TextNode Ribbon(UiKit ui, Node card)
    {
        // The centre lies at -820 + 10 = -810, so the 136 pixel ribbon rises 58 pixels above the
        // card's top edge.
        var ribbon = ui.Panel(card, "Ribbon", new Vector2(0f, -CardSize.Y / 2f + 10f), new Vector2(640f, 136f), Palette.Berry,
            Palette.BerryDeep, 68f, border: Palette.Cream.WithAlpha(0.55f));
        // The trophy is optional; without its picture the ribbon has only the title.
        if (ui.Pictures.Find(ArtNames.Icon.Trophy) is { } trophy)
        {
            var cup = ui.Picture(ribbon, "Trophy", trophy, new Vector2(300f, -20f), new Vector2(130f));
            cup.Rotation = 8f;
            cup.TweenRotation(-8f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        return UiKit.Label(ribbon, "Title", LeaderboardStrings.DefaultTitle, new Vector2(0f, -6f), 58f, Palette.Cream);
    }

    private static void Tabs(UiKit ui, LeaderboardArt art, Node card, LeaderboardScript script, ReadingDirection direction)
    {
        // Each tab starts with the inactive picture, so the script gets both pictures and the
        // three renderers to mark the chosen one.
        script.activeTabSprite = art.ActiveTab;
        script.inactiveTabSprite = art.InactiveTab;
        // This gives -645, between the ribbon's lower edge at -742 and the window's top at -530.
        float y = -CardSize.Y / 2f + 175f;
        script.totalTabImage = Tab(ui, art, card, "TotalTab", new Vector2(direction.X(300f), y), LeaderboardStrings.TotalTab, script.TotalButtonClicked);
        script.onlineTabImage = Tab(ui, art, card, "OnlineTab", new Vector2(0f, y), LeaderboardStrings.OnlineTab, script.OnlineButtonClicked);
        script.vipTabImage = Tab(ui, art, card, "VipTab", new Vector2(direction.X(-300f), y), LeaderboardStrings.VipTab, script.VipButtonClicked);
    }

    private static SpriteRenderer Tab(UiKit ui, LeaderboardArt art, Node card, string name, Vector2 position, string label, Action onClick)
    {
        var node = UiKit.Child(card, name, position);
        var image = node.AddComponent(new SpriteRenderer(art.InactiveTab));
        node.AddComponent(new RectCollider(LeaderboardArt.TabSize));
        var button = node.AddComponent(new Button(ui.Gestures));
        button.OnClick += () =>
        {
            GameManager.instance?.PlayTapClip();
            onClick();
        };
        // a larger text size shrinks the name to stay on its tab ("Special" is the widest)
        UiKit.Label(node, "Label", label, new Vector2(0f, -5f), 50f, Palette.Cream).Room = new Vector2(LeaderboardArt.TabSize.X - 48f, LeaderboardArt.TabSize.Y);
        return image;
    }

    private static LeaderboardScrollView Window(SceneContext context, Node card, string name, out Node container)
    {
        // The three windows share one centre, so two active at once would overlap and compete for
        // the same drags. Each therefore starts inactive.
        var window = UiKit.Child(card, name, ViewportCentre);
        // the window takes the drags that start on it; rows have no colliders of their own
        window.AddComponent(new RectCollider(ViewportSize));
        container = UiKit.Child(window, "Content", Vector2.Zero);
        // The view gets the same size as the collider above; keep them equal, or the area that
        // takes drags will differ from the one the view works with.
        var view = window.AddComponent(new LeaderboardScrollView(context.Host.Gestures, context.Host.Input, context.Host.Clock)
        {
            ViewportSize = ViewportSize,
            Content = container,
        });
        window.Active = false;
        return view;
    }

    private static Node GapMarker(UiKit ui, LeaderboardArt art, Node parent)
    {
        var gap = UiKit.Child(parent, "Gap", Vector2.Zero);
        // Dots at -36, 0 and 36, each 18 wide, make a marker 90 pixels wide centred on its node.
        for (int i = -1; i <= 1; i++) ui.Picture(gap, "Dot", art.Dot, new Vector2(i * 36f, 0f), new Vector2(18f));
        return gap;
    }

    private static void Status(UiKit ui, Node card, LeaderboardScript script)
    {
        var spinner = UiKit.Child(card, "Spinner", ViewportCentre + new Vector2(0f, -150f));
        ui.Picture(spinner, "Track", ui.Art.Ring(256, 18f, Palette.Cream.WithAlpha(0.25f)), Vector2.Zero, new Vector2(160f));
        // Only this node carries the LoadingScript, so the ring behind it is left out of the
        // turning. The dot lies 72 from the centre and the trail, at (-40, -60), about 72 as well,
        // so both follow one circle inside the ring's radius of 80.
        var orbit = UiKit.Child(spinner, "Orbit", Vector2.Zero);
        ui.Picture(orbit, "Dot", ui.Art.Disc(64, Palette.Honey), new Vector2(0f, -72f), new Vector2(34f));
        ui.Picture(orbit, "Trail", ui.Art.Disc(64, Palette.Honey.WithAlpha(0.5f)), new Vector2(-40f, -60f), new Vector2(24f));
        orbit.AddComponent(new LoadingScript { rotateSpeed = 300f });
        script.loadingSpinner = spinner;

        script.loadingText = UiKit.Label(card, "LoadingText", LeaderboardStrings.Loading, ViewportCentre + new Vector2(0f, 20f), 50f,
            Palette.Cream, FontWeight.Medium, boxWidth: 820f);
        script.loadingText.Alignment = TextAlignment.Center;
        // Pressing it calls the script's SendRequest. The button and the empty text start hidden,
        // while the spinner and loading line start active, so the popup's first state is loading.
        script.retryButton = ui.Button(card, "Retry", ViewportCentre + new Vector2(0f, 250f), new Vector2(440f, 140f), Palette.Mint,
            Palette.MintDeep, LeaderboardStrings.Retry, 56f, script.SendRequest);
        script.retryButton.Node.Active = false;
        script.emptyText = UiKit.Label(card, "EmptyText", LeaderboardStrings.Empty, ViewportCentre, 48f, Palette.CreamDim, FontWeight.Medium);
        script.emptyText.Node.Active = false;
    }
}
