/*
 * Assembles the online mode: Create settles which services to use, builds each screen under one
 * root and stores the screens in an OnlineMenuManager, which it returns. Services given in the
 * seams win, and defaults are made only for those left out. The builders run in drawing order,
 * since a node added later covers earlier ones, and some objects are made before their nodes so
 * that screens can refer to them. The other methods here are shared building blocks: the screen
 * backdrop, back button, coin counter, loading veil and spinner.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Device;
using Velmora.Game.Web;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// Builds the online mode's screens on a canvas: match type, character choice, opponent search, before/after
/// match with stickers, the prize wheel and the popups, under one <see cref="OnlineMenuManager"/>. The match
/// screen is the gameplay's: give its node to <see cref="OnlineMenuManager.gameplayMenu"/>.
/// </summary>
public static partial class OnlineFlow
{
    /// <summary>
    /// The caller sets gameplayMenu on the result if it has a match screen, then calls StartFlow to
    /// open on the match type.
    /// </summary>
    public static OnlineMenuManager Create(Node canvas, SceneContext context, OnlineFlowSeams? seams = null)
    {
        seams ??= new OnlineFlowSeams();
        var ui = context.Ui;
        // Null when the server service is of another type, which selects the unreachable requests
        // below unless the seams supply their own.
        var gateway = context.Services.Server as WebServerGateway;
        var random = seams.Random ?? context.Services.Random;
        // The fallback's callback receives a price, shows the failure toast and adds that many
        // coins back, so a respin that cannot reach a server is refunded.
        var requests = seams.Requests ?? (gateway is null
            ? new UnreachableOnlineRequests(new OnlineFlowWebScreens(), price =>
            {
                context.Services.Toasts.Show(WebStrings.RespinFailed);
                OnlineFlowContext.AddCoins(price);
            })
            : new WebOnlineRequests(gateway));
        // The HTTP client is created only when the seams give no connection check.
        var connection = seams.Connection
            ?? new InternetConnectionCheck(new InternetConnection(InternetConnection.CreateHttpClient(), context.Host.MainThread));
        var flow = new OnlineFlowContext(context, seams, requests, connection, random);

        var root = UiKit.Child(canvas, "OnlineMenuCanvas", Vector2.Zero);
        var menus = root.AddComponent(new OnlineMenuManager(context.Services.Scenes)
        {
            onlineMenuCanvas = root,
            notices = context.PopupNotices,
        });

        // the buy popup is made first for the screens that open it, and added last so it draws over them
        var coinBox = new FlowCoinBox();
        // The popup stays outside the tree until root.AddChild below, although screens already
        // hold a reference to it.
        var prompt = BuildBuyPopup(ui, coinBox);
        menus.initialLoadingMenu = BuildMatchTypeScreen(ui, root, flow, coinBox);
        menus.characterSelectMenu = BuildCharacterScreen(ui, root, flow, prompt, menus);
        menus.opponentFinderMenu = BuildOpponentFinder(ui, root, flow);
        menus.beforeAfterMatchMenu = BuildBeforeAfterScreen(ui, root, flow, prompt);
        menus.wheelOfFortune = BuildWheel(ui, root, flow);
        BuildCoinBox(ui, root, coinBox);
        // The counter has a node only once BuildCoinBox has attached it, so this must follow that
        // call.
        menus.coinBox = coinBox.Node;
        BuildPopups(ui, root, flow);
        root.AddChild(prompt.Node);
        var video = new Core.Wiring.RewardedVideo();
        // One panel serves both the flow and the buy popup. The screens built above reach it
        // through the flow when they need it, so setting it this late is enough.
        flow.coinShortfall = prompt.coinShortfall = CoinShortfallPanel.Create(root, ui);
        flow.coinShortfall.isVideoAvailable = video.IsAdAvailable;
        flow.coinShortfall.showVideo = video.ShowAd;
        menus.loading = BuildLoading(ui, root);
        menus.loading.Active = false;
        menus.buyPopup = prompt;
        menus.tutorialBack = seams.Tutorial.HandleBack;
        menus.quit = context.Quit;
        root.AddComponent(new BackKeyHandler(context.Host.Input, menus.HandleBack));
        // Registers the counter under the online scene's name. Without a GameManager this step is
        // skipped.
        GameManager.instance?.RegisterCoinDisplay(SceneNames.OnlineGameplay, coinBox);
        return menus;
    }

    private static Node Screen(UiKit ui, Node root, string name)
    {
        var screen = UiKit.Child(root, name, Vector2.Zero);
        ui.Backdrop(screen, Palette.NightTop, Palette.NightBottom);
        // Places come from the index and not from a random source, so each screen gets the same
        // pattern. For i = 3, x is 80 + 211 = 291, y is 160 + 239 = 399 and the size is 60 + 90 =
        // 150.
        for (int i = 0; i < 14; i++)
        {
            // a few soft sugar sparkles drifting on the backdrop
            var spark = FlowArt.Glow(ui, screen, new Vector2(80f + (i * 377 % 920), 160f + (i * 613 % 1600)), 60 + i % 4 * 30,
                Palette.Honey.WithAlpha(0.25f));
            // Each sparkle rises 40 units and returns, taking 2.5, 3.5 or 4.5 seconds each way, so
            // neighbours drift out of step.
            spark.TweenLocalPosition(spark.Position + new Vector2(0f, -40f), 2.5f + i % 3).SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo);
        }
        screen.Active = false;
        return screen;
    }

    /// <summary>The back button of a screen, across from the coins: what Escape does there.</summary>
    private static void BackButton(UiKit ui, Node screen, Vector2 position) =>
        ui.Button(screen, "Back", position, new Vector2(260f, 96f), Palette.PanelTop, Palette.PanelBottom,
            OnlineFlowStrings.Back, 42f, () => OnlineMenuManager.instance?.HandleBack());

    private static void BuildCoinBox(UiKit ui, Node parent, FlowCoinBox coinBox)
    {
        coinBox.coinText = FlowArt.CoinPill(ui, parent, "CoinBox", new Vector2(880f, 80f), 300f);
        // The pill is found again by the name given on the line before, so the two strings must
        // match.
        parent.FindChild("CoinBox")!.AddComponent(coinBox);
    }

    private static Node BuildLoading(UiKit ui, Node root)
    {
        var loading = FlowArt.Veil(ui, root, "Loading");
        Spinner(ui, loading, new Vector2(540f, 900f));
        UiKit.Label(loading, "Text", OnlineFlowStrings.LoadingDots, new Vector2(540f, 1080f), 52f, Palette.Cream);
        return loading;
    }

    /// <summary>A ring of honey dots turning for ever.</summary>
    internal static Node Spinner(UiKit ui, Node parent, Vector2 position)
    {
        var spinner = UiKit.Child(parent, "Spinner", position);
        for (int i = 0; i < 8; i++)
        {
            // Angle 0 is straight up: dot 0 lies at (0, -70) and dot 2, a quarter turn on, at (70,
            // 0).
            float angle = i * MathF.Tau / 8f;
            var dot = UiKit.Child(spinner, "Dot", 70f * new Vector2(MathF.Sin(angle), -MathF.Cos(angle)));
            dot.AddComponent(new SpriteRenderer(ui.Art.Disc(34, Palette.Honey)));
            // Opacity climbs from 0.3 on dot 0 to 1 on dot 7, which makes the turning visible.
            dot.Alpha = 0.3f + 0.7f * i / 7f;
        }
        spinner.TweenRotation(360f, 1.2f).SetEase(Ease.Linear).SetLoops(-1);
        return spinner;
    }
}
