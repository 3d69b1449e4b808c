/*
 * Assembles the main menu from code: Build creates the menu script first, lets the builders below
 * create nodes and store them in the script's fields, and attaches the script to its node last.
 * The three tabs hang in the world one TabWidth apart, while the coin box, tab bar, screens and
 * panels hang on the canvas and don't move with the camera. Taps run from a button through a small
 * lambda into _script or a scene load. Optional seams add a level list, extra shop content and
 * overlays at fixed points of the build. Later siblings lie above earlier ones, so the order of
 * the calls also sets the layering.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Settings;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>
/// The main menu. Three tabs lie side by side in the world — leaderboard, home, shop — and the camera slides
/// between them; the canvas holds what stays put: the coin box, the tab bar, the mode-select screen and the panels.
/// </summary>
public sealed partial class MainMenuScene(SceneContext context, MainMenuSeams? seams = null) : Scene
{
    /// <summary>
    /// The sections as the menus name them, also used to title the screens that are not built yet. Made anew on each
    /// read, so a palette chosen in the settings colours the cards as soon as the menu builds again.
    /// </summary>
    public static IReadOnlyList<ModeCard> Cards =>
    [
        new(GameplayModes.CookieMode, MenuStrings.Jam, MenuStrings.JamHint, Palette.Rose, Palette.RoseDeep, SceneNames.CookieMode),
        new(GameplayModes.DonutMode_1, MenuStrings.Sweets, MenuStrings.SweetsHint, Palette.Honey, Palette.HoneyDeep, SceneNames.Gameplay),
        new(GameplayModes.DonutMode_2, MenuStrings.Snacks, MenuStrings.SnacksHint, Palette.Mint, Palette.MintDeep, SceneNames.Gameplay),
        new(GameplayModes.BonzaMode, MenuStrings.Candy, MenuStrings.CandyHint, Palette.Berry, Palette.BerryDeep, SceneNames.Gameplay),
        new(GameplayModes.JellyMode, MenuStrings.Story, MenuStrings.StoryHint, Palette.Cocoa, Palette.CocoaDeep, null),
        new(GameplayModes.CookieMode, MenuStrings.Online, MenuStrings.OnlineHint, Palette.Sky, Palette.SkyDeep, SceneNames.OnlineGameplay),
    ];

    /// <summary>World width of one tab: the screen's width at 9:16.</summary>
    public const float TabWidth = 5.625f;

    /// <summary>
    /// Without seams from the caller a default set is used, so the field is never null; its
    /// individual hooks may still be unset and are called with a null check.
    /// </summary>
    private readonly MainMenuSeams _seams = seams ?? new MainMenuSeams();
    /// <summary>
    /// Null until Build has run. The button lambdas read this field when tapped, not when they are
    /// created.
    /// </summary>
    private MainMenuScript _script = null!;

    public override string Name => SceneNames.MainMenu;

    /// <summary>The menu's logic, for tests and the screens that call into it.</summary>
    public MainMenuScript Script => _script;

    /// <summary>
    /// The order is binding: the script, swipeMenu and lockScript exist before any builder stores
    /// into them, and the canvas layers are created from the bottom up.
    /// </summary>
    public override void Build()
    {
        var ui = context.Ui;
        var logic = UiKit.Child(Canvas, "MainMenu", Vector2.Zero);
        // Attached to a node only at the end of Build. The tab centres are at x -5.625, 0 and
        // 5.625, and the tab roots below are placed from these same fields, so camera targets and
        // content cannot drift apart.
        _script = new MainMenuScript(context, Camera, _seams)
        {
            leaderboardTabPosition = new Vector2(-TabWidth, 0f),
            homeTabPosition = Vector2.Zero,
            shopTabPosition = new Vector2(TabWidth, 0f),
        };
        _script.swipeMenu = logic.AddComponent(new SwipeMenuScript(context.Host.Gestures, Camera, context.Host.Clock));
        _script.lockScript = logic.AddComponent(new LockScript());

        BuildSky(ui);
        var home = TabSpace.Root(World, "HomeTab", _script.homeTabPosition);
        var leaderboard = TabSpace.Root(World, "LeaderboardTab", _script.leaderboardTabPosition);
        var shop = TabSpace.Root(World, "ShopTab", _script.shopTabPosition);
        BuildHomeTab(ui, home);
        BuildLeaderboardTab(ui, leaderboard);
        BuildShopTab(ui, shop);
        // Runs after the shop tab's own nodes exist, so whatever the hook adds comes after them
        // among the tab's children.
        _seams.AddToShopTab?.Invoke(shop);
        var tabBar = BuildTabBar(ui);
        // Groups the three tabs and the tab bar for the script. The sky, the coin box and the top
        // star box are not part of this group.
        _script.mainPanel = [home, leaderboard, shop, tabBar];

        BuildModeSelect(ui);
        // Built after the mode-select screen, so the coin and star counters lie above it, and
        // before the panels, whose veils then cover the counters.
        BuildTopBar(ui);
        // Stays null when no hook is given, so users of levelSelect must allow for a menu without
        // a level list.
        _script.levelSelect = _seams.CreateLevelSelect?.Invoke(Canvas);
        BuildUnlockPanel(ui);
        BuildMessagePanel(ui);
        _script.coinShortfall = CoinShortfallPanel.Create(Canvas, ui);
        _script.coinShortfall.openFreeCoins = () => _script.Links.ShowShop();
        BuildLoadingPanel(ui);
        // Comes last among the canvas builders, which puts the overlays above even the loading
        // panel.
        _seams.AddOverlays?.Invoke(Canvas);

        // By now the builders have filled the script's references, so its component callbacks
        // can't meet a half-built menu.
        logic.AddComponent(_script);
    }

    /// <summary>
    /// The sky is one world node behind the tabs, created before them. The backdrop is three design
    /// widths plus 600 wide, which leaves 300 to spare beyond the outer tabs.
    /// </summary>
    private void BuildSky(UiKit ui)
    {
        var sky = TabSpace.Root(World, "Sky", Vector2.Zero);
        var width = 3f * Camera.DesignWidth + 600f;
        ui.Picture(sky, "Backdrop", ui.Art.VerticalGradient(8, 256, Palette.NightTop, Palette.NightBottom), Vector2.Zero,
            new Vector2(width, Camera.DesignHeight));
        (float x, float y, Rgba colour)[] glows =
        [
            (-Camera.DesignWidth, 300f, Palette.Sky), (0f, 420f, Palette.Rose), (Camera.DesignWidth, 300f, Palette.Mint),
        ];
        // The glows stand one design width apart, one behind each tab, and swell to 1.08 and back
        // without end.
        foreach (var (x, y, colour) in glows)
        {
            var glow = ui.Picture(sky, "Glow", ui.Art.Glow(256, colour.WithAlpha(0.3f)), new Vector2(x, y), new Vector2(1300f, 1100f));
            glow.TweenScale(1.08f, 3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>
    /// Fills the home tab and hands the script the nodes it updates later. TabSpace.At takes
    /// screen-style coordinates with y growing downwards and turns them into positions within the
    /// tab.
    /// </summary>
    private void BuildHomeTab(UiKit ui, Node tab)
    {
        var stars = Pill(ui, tab, "Stars", TabSpace.At(230f, 110f), out _script.starText);
        ui.Picture(stars, "Icon", ui.Art.Star(128, Palette.Honey), new Vector2(115f, 0f), new Vector2(76f));

        var emblem = CookieEmblem.Build(ui, tab, TabSpace.At(540f, 350f), 220f);
        // The tween's target is a position, not a distance, so the 18 is added to where the emblem
        // stands. It drifts there and back, 1.6 seconds each way.
        emblem.TweenLocalPosition(emblem.Position + new Vector2(0f, 18f), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UiKit.Label(tab, "Title", MenuStrings.Title, TabSpace.At(540f, 555f), 110f, Palette.Cream);

        BuildScoreboard(ui, tab);
        BuildWordBookButton(ui, tab);

        var play = ui.Button(tab, "Play", TabSpace.At(540f, 1420f), new Vector2(600f, 180f), Palette.Honey, Palette.HoneyDeep,
            MainMenuStrings.Play, 96f, () => _script.OnPointerDownPlay());
        play.Node.TweenScale(1.05f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        ui.Button(tab, "Online", TabSpace.At(540f, 1612f), new Vector2(520f, 130f), Palette.Sky, Palette.SkyDeep,
            MainMenuStrings.Online, 58f, () => _script.LoadOnlineMode());

        // The button holds two marks on the same spot, the plain notes and the dimmed notes with a
        // slash. Both go to the script, which has to keep just one of them visible to match the
        // mute state.
        var sound = RoundButton(ui, tab, "Sound", TabSpace.At(150f, 1612f), 130f, Palette.Berry, Palette.BerryDeep, () => _script.ChangeMute());
        _script.soundOnMark = MenuArt.Notes(ui, sound, Vector2.Zero, 84f, Palette.Cream);
        var off = UiKit.Child(sound, "Muted", Vector2.Zero);
        MenuArt.Notes(ui, off, Vector2.Zero, 84f, Palette.CreamDim.WithAlpha(0.55f));
        ui.Picture(off, "Slash", ui.Art.Panel(new(12, 96, 5f, Palette.Rose)), Vector2.Zero, new Vector2(12f, 104f)).Rotation = -40f;
        _script.soundOffMark = off;

        var rate = RoundButton(ui, tab, "Rate", TabSpace.At(930f, 1612f), 130f, Palette.Rose, Palette.RoseDeep, () => _script.RateCafeBazaar());
        ui.Picture(rate, "Star", ui.Art.Star(128, Palette.Cream), Vector2.Zero, new Vector2(80f));
        _script.rateButton = rate;

        var settings = RoundButton(ui, tab, "Settings", TabSpace.At(950f, 250f), 112f, Palette.Sky, Palette.SkyDeep, () =>
        {
            GameManager.instance?.PlayTapClip();
            context.Host.Scenes.LoadSceneAsync(SettingsScene.SceneName);
        });
        // The gear is drawn only if the picture is found; without it the button stays blank but
        // still opens the settings.
        if (ui.Pictures.Find(ArtNames.Icon.Settings) is { } gear) ui.Picture(settings, "Gear", gear, Vector2.Zero, new Vector2(76f));
    }

    // the word book: every word found so far, to search and browse
    private void BuildWordBookButton(UiKit ui, Node tab)
    {
        // Goes to its scene directly, without passing through _script. The tap sound is skipped
        // when there is no GameManager.
        var book = RoundButton(ui, tab, "WordBook", TabSpace.At(135f, 330f), 120f, Palette.Mint, Palette.MintDeep, () =>
        {
            GameManager.instance?.PlayTapClip();
            context.Host.Scenes.LoadSceneAsync(Menus.WordBook.WordBookScene.SceneName);
        });
        if (ui.Pictures.Find(Core.Art.ArtNames.Icon.Book) is { } icon) ui.Picture(book, "Icon", icon, Vector2.Zero, new Vector2(76f));
        UiKit.Label(book, "Caption", Menus.WordBook.WordBookStrings.MenuButton, TabSpace.Offset(0f, 92f), 34f, Palette.Cream);
    }

    /// <summary>
    /// Builds two text blocks side by side, the labels and their values, with the league bar below.
    /// The values start empty and are written by the script.
    /// </summary>
    private void BuildScoreboard(UiKit ui, Node tab)
    {
        var board = ui.Panel(tab, "Scoreboard", TabSpace.At(540f, 975f), new Vector2(920f, 620f), Palette.PanelTop, Palette.PanelBottom, 52f,
            border: Palette.Berry.WithAlpha(0.6f));
        UiKit.Label(board, "Heading", MainMenuStrings.ScoreboardTitle, TabSpace.Offset(0f, -262f), 50f, Palette.Honey);

        // The script must write its values one per line in this same order, because the two blocks
        // line up only through sharing their top edge at -218 and their text size of 40.
        string[] labels =
        [
            MainMenuStrings.RankLabel, MainMenuStrings.LevelsLabel, MainMenuStrings.MatchesLabel,
            MainMenuStrings.WinsLabel, MainMenuStrings.LeagueLabel, MainMenuStrings.VelmoraLabel,
        ];
        // labels on the side a reader starts from, their values across the board
        var direction = ReadingDirection.Of(context.Services.Language);
        var names = UiKit.Label(board, "Labels", string.Join('\n', labels) + "\n", TabSpace.Offset(direction.X(400f), -218f), 40f, Palette.CreamDim,
            FontWeight.Medium);
        names.Pivot = new Vector2(0.5f, 0f);
        direction.AnchorAtStart(names);
        _script.tabloValuesText = UiKit.Label(board, "Values", "", TabSpace.Offset(direction.X(-400f), -218f), 40f, Palette.Cream);
        _script.tabloValuesText.Pivot = new Vector2(0.5f, 0f);
        direction.AnchorAtEnd(_script.tabloValuesText);

        _script.cookieForNextLeague = UiKit.Label(board, "ToNextLeague", "", TabSpace.Offset(0f, 200f), 36f, Palette.CreamDim, FontWeight.Medium);
        ui.Panel(board, "LeagueBar", TabSpace.Offset(0f, 256f), new Vector2(720f, 40f), Palette.CocoaDeep, Palette.Cocoa, 20f);
        // the bar fills from where the reader starts: from the right in Persian
        var fill = ui.Picture(board, "LeagueFill", ui.Art.Panel(new(720, 40, 20f, Palette.Rose, Palette.RoseDeep)),
            TabSpace.Offset(direction.X(360f), 256f));
        // The bar is 720 wide and centred, so 360 is the edge where reading starts. With the pivot
        // on that edge, an X scale of 0.5 would cover 360 of the 720 from there.
        fill.GetComponent<SpriteRenderer>()!.Pivot = new Vector2(direction.StartPivotX, 0.5f);
        fill.Scale = new Vector2(0f, 1f);
        _script.leagueProgressBar = fill;
        _script.currentLeagueProgress = UiKit.Label(board, "LeagueProgress", "", TabSpace.Offset(0f, 254f), 28f, Palette.Cream);
    }

    private void BuildLeaderboardTab(UiKit ui, Node tab)
    {
        UiKit.Label(tab, "Title", MainMenuStrings.LeaderboardTitle, TabSpace.At(540f, 330f), 84f, Palette.Cream);
        var podium = MenuArt.Podium(ui, tab, TabSpace.At(540f, 720f), 520f, yUp: true);
        podium.TweenScale(1.03f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Kept by the script so that the hint's text can be changed after the build.
        _script.leaderboardHintText = UiKit.Label(tab, "Hint", MainMenuStrings.LeaderboardHint, TabSpace.At(540f, 1110f), 46f,
            Palette.CreamDim, FontWeight.Medium);
        ui.Button(tab, "Show", TabSpace.At(540f, 1340f), new Vector2(560f, 150f), Palette.Berry, Palette.BerryDeep,
            MainMenuStrings.ShowLeaderboard, 60f, () => _script.LeaderBoardButtonClicked());
    }

    // the gift sits left of centre: the daily spider drops in on the right (see the menu seams)
    private void BuildShopTab(UiKit ui, Node tab)
    {
        UiKit.Label(tab, "Title", MainMenuStrings.DailyGiftTitle, TabSpace.At(540f, 260f), 84f, Palette.Cream);
        ui.Picture(tab, "GiftGlow", ui.Art.Glow(256, Palette.Mint.WithAlpha(0.5f)), TabSpace.At(320f, 600f), new Vector2(520f));
        var gift = MenuArt.Gift(ui, tab, TabSpace.At(320f, 600f), 300f, yUp: true);
        // The swing starts from this angle, so the gift rocks evenly from -4 to 4. Left at 0, it
        // would lean to one side only.
        gift.Rotation = -4f;
        gift.TweenRotation(4f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // one line across the tab at any text size: a larger size gives way before the screen's edges
        UiKit.Label(tab, "Hint", MainMenuStrings.DailyGiftHint, TabSpace.At(540f, 990f), 44f, Palette.CreamDim, FontWeight.Medium).Room =
            new Vector2(960f, 90f);
        ui.Button(tab, "Open", TabSpace.At(540f, 1130f), new Vector2(520f, 140f), Palette.Mint, Palette.MintDeep,
            MainMenuStrings.OpenGift, 58f, () => _script.Links.ShowDailyGift(true));

        UiKit.Label(tab, "Packs", MainMenuStrings.CoinPacks, TabSpace.At(540f, 1290f), 60f, Palette.Honey);
        // the small pack first, where a reader starts
        var direction = ReadingDirection.Of(context.Services.Language);
        (float x, string label, int coins)[] packs = [(780f, MainMenuStrings.CoinPackSmall, 1), (300f, MainMenuStrings.CoinPackLarge, 3)];
        foreach (var (x, label, coins) in packs)
        {
            // Both slots lie 240 from the screen's middle at 540, so mirroring swaps 780 and 300
            // exactly. Both packs open the same shop; they differ only in label and number of
            // coins.
            var pack = ui.Button(tab, "Pack", TabSpace.At(direction.X(x, ReadingDirection.ScreenMiddle), 1490f), new Vector2(400f, 260f), Palette.PanelTop, Palette.PanelBottom,
                label, 52f, () => _script.Links.ShowShop());
            // Moves the label down to leave the upper part of the button to the coins.
            pack.Node.FindChild("Label")!.Position = TabSpace.Offset(0f, 75f);
            // Coins are spread 70 apart around the button's centre, with odd ones 12 lower: three
            // coins land at x -70, 0 and 70 with y -30, -18 and -30, and a single coin lands at 0.
            for (int i = 0; i < coins; i++)
                MenuArt.Coin(ui, pack.Node, TabSpace.Offset((i - (coins - 1) / 2f) * 70f, -30f + (i % 2) * 12f), 100f);
        }
    }

    /// <summary>
    /// Returns the bar so that Build can list it with the tabs in mainPanel. The panel is centred
    /// at 1850 and 220 high, so its lower edge at 1960 runs off the screen and hides the bottom
    /// corners.
    /// </summary>
    private Node BuildTabBar(UiKit ui)
    {
        var bar = UiKit.Child(Canvas, "TabBar", Vector2.Zero);
        ui.Panel(bar, "Bar", new Vector2(540f, 1850f), new Vector2(1120f, 220f), Palette.PanelTop, Palette.PanelBottom, 60f,
            border: Palette.Berry.WithAlpha(0.5f));

        // Shares the shop button's centre and is created before the buttons, so it shines out from
        // behind that button.
        _script.shopGlowMask = ui.Picture(bar, "ShopGlow", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.8f)), new Vector2(900f, 1815f),
            new Vector2(380f));
        _script.shopGlowMask.TweenAlpha(0.4f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // The icon is passed as a function because the node it hangs on doesn't exist until
        // TabButtonAt creates it.
        _script.leaderboardTabButton = TabButtonAt(ui, bar, "LeaderboardButton", 180f, MainMenuStrings.LeaderboardTab,
            () => _script.LeaderBoardButtonClicked(), n => MenuArt.Podium(ui, n, new Vector2(0f, -20f), 110f));
        _script.homeTabButton = TabButtonAt(ui, bar, "HomeButton", 540f, MainMenuStrings.HomeTab,
            () => _script.HomeButtonClicked(), n => CookieEmblem.Build(ui, n, new Vector2(0f, -22f), 96f));
        _script.shopTabButton = TabButtonAt(ui, bar, "ShopButton", 900f, MainMenuStrings.ShopTab,
            () => _script.ShopButtonClicked(), n => MenuArt.Gift(ui, n, new Vector2(0f, -18f), 100f), glowing: true);
        // The menu opens on the home tab, so its button is lit and enlarged here, replacing the
        // unlit face and smaller scale that TabButtonAt gives to each button.
        _script.homeTabButton.ShowOn();
        _script.homeTabButton.Node.Scale = new Vector2(MainMenuScript.ChosenTabScale);
        return bar;
    }

    private TabButton TabButtonAt(UiKit ui, Node bar, string name, float x, string label, Action onClick, Action<Node> icon,
        bool glowing = false)
    {
        var size = new Vector2(290f, 230f);
        var node = UiKit.Child(bar, name, new Vector2(x, 1815f));
        node.Scale = new Vector2(MainMenuScript.OtherTabScale);
        // Draws one face of the button. The faces differ only in their colours, so swapping them
        // leaves the button's shape and touch area alone.
        ITexture Face(Rgba top, Rgba bottom, Rgba border) => ui.Art.Panel(new((int)size.X, (int)size.Y, 56f, top, bottom, 5f, border,
            14f, new Vector2(0f, 8f), Palette.Shadow));
        var on = Face(Palette.Rose, Palette.RoseDeep, Palette.Cream.WithAlpha(0.8f));
        var off = Face(Palette.PanelTop, Palette.BerryDeep, Palette.Berry);
        // Null unless the button glows, so code that uses this face must check for it first; of
        // the three tabs, the shop alone has one.
        var glow = glowing ? Face(Palette.Honey, Palette.HoneyDeep, Palette.Cream) : null;
        var face = node.AddComponent(new SpriteRenderer(off));
        node.AddComponent(new RectCollider(size));
        var button = node.AddComponent(new Button(ui.Gestures));
        button.OnClick += onClick;
        icon(node);
        UiKit.Label(node, "Label", label, new Vector2(0f, 70f), 46f, Palette.Cream);
        return new TabButton(node, button, face, on, off, glow);
    }

    /// <summary>
    /// Builds the two counters that stay on screen while the camera moves between tabs.
    /// </summary>
    private void BuildTopBar(UiKit ui)
    {
        var coins = UiKit.Child(Canvas, "CoinBox", new Vector2(850f, 110f));
        var pill = Pill(ui, coins, "Pill", Vector2.Zero, out _script.coinText);
        MenuArt.Coin(ui, pill, new Vector2(115f, 0f), 80f);
        ui.Picture(pill, "Plus", ui.Art.Disc(64, Palette.Mint), new Vector2(-140f, 0f), new Vector2(54f));
        UiKit.Label(pill, "PlusMark", "+", new Vector2(-140f, -4f), 48f, Palette.Cream, persian: false);
        // The collider sits on the outer node and matches the pill's 330 by 110, so the coin and
        // the plus sign belong to the same touch area.
        coins.AddComponent(new RectCollider(new Vector2(330f, 110f)));
        var tap = coins.AddComponent(new Button(ui.Gestures));
        // The script and the box share one text node. It is set in the initializer because the
        // box's Start writes the coin count into it.
        var box = coins.AddComponent(new CoinBoxScript { coinText = _script.coinText, OpenQuickShop = () => _script.GoToShop() });
        // A tap runs through the box, which plays the sound and then calls OpenQuickShop, leading
        // to GoToShop.
        tap.OnClick += box.Tapped;
        _script.coinBox = box;

        // Placed at the same (230, 110) as the home tab's star pill, but on the canvas, so it can
        // take that pill's place when the tab is out of view. It starts hidden.
        var starBox = UiKit.Child(Canvas, "TopStarBox", new Vector2(230f, 110f));
        var stars = Pill(ui, starBox, "Pill", Vector2.Zero, out _script.topStarText);
        ui.Picture(stars, "Icon", ui.Art.Star(128, Palette.Honey), new Vector2(115f, 0f), new Vector2(76f));
        starBox.Active = false;
        _script.topStarBox = starBox;
    }

    /// <summary>
    /// Returns the pill so that callers can add an icon, and passes the count text out separately
    /// for the script to keep. The count reads "0" until someone writes to it.
    /// </summary>
    private static Node Pill(UiKit ui, Node parent, string name, Vector2 position, out TextNode count)
    {
        var pill = ui.Panel(parent, name, position, new Vector2(330f, 110f), Palette.PanelTop, Palette.PanelBottom, 55f,
            border: Palette.Berry.WithAlpha(0.7f));
        count = UiKit.Label(pill, "Count", "0", new Vector2(-10f, -4f), 56f, Palette.Cream);
        return pill;
    }

    /// <summary>
    /// A corner radius of half the size turns the square panel into a circle. The collider remains
    /// the full square, so touches just outside the circle's curve also count. Callers draw their
    /// icon on the returned node.
    /// </summary>
    private static Node RoundButton(UiKit ui, Node parent, string name, Vector2 position, float size, Rgba top, Rgba bottom, Action onClick)
    {
        var node = ui.Panel(parent, name, position, new Vector2(size), top, bottom, size / 2f, border: Rgba.Lerp(top, Rgba.White, 0.35f));
        node.AddComponent(new RectCollider(new Vector2(size)));
        node.AddComponent(new Button(ui.Gestures)).OnClick += onClick;
        return node;
    }
}
