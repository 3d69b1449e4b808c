/*
 * Builds a headless game whose active scene is the main menu and lets tests drive it. The
 * constructor starts the manager, registers the menu over a set of seams and enters it; after that
 * Step, Tap and Drag advance the host, while Find and ModeCard locate the nodes to act on. The
 * menu script is reached through a static instance, which is cleared before building and again on
 * disposal, so two fixtures alive at once would share it. The recording classes stand in for the
 * menu's links and level list and note the calls made on them.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Progress;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core.Wiring;
using Velmora.Game.Menus;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.MainMenu;

/// <summary>A headless game standing in the real main menu, with pointer taps on its nodes and recorded links.</summary>
public sealed class MenuFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameWorld World { get; } = new();
    public RecordingLinks Links { get; } = new();
    public RecordingLevelSelect LevelSelect { get; } = new();
    public int QuitCount { get; private set; }
    public GameManager Manager { get; }

    /// <param name="makeSeams">The menu's partners; by default the recorded links and level list.</param>
    public MenuFixture(ArtCache art, Action<GameManager>? prepare = null, Func<SceneContext, MainMenuSeams>? makeSeams = null)
    {
        MainMenuScript.instance = null;
        Manager = World.StartManager();
        // Runs once the manager exists but before the scene is built, so preferences and purchases
        // set here are already in place when the menu is made.
        prepare?.Invoke(Manager);
        var context = new SceneContext(World.Host, Manager.Services, new UiKit(World.Host.Gestures, art), () => QuitCount++);
        // When makeSeams is given, Links and LevelSelect are not wired in, and their records stay
        // empty.
        var seams = makeSeams?.Invoke(context) ?? new MainMenuSeams { Links = Links, CreateLevelSelect = _ => LevelSelect };
        World.Host.Scenes.Register(SceneNames.MainMenu, () => new MainMenuScene(context, seams));
        World.EnterScene(SceneNames.MainMenu);
        Step();
    }

    /// <summary>
    /// The real menu with its real links, popups and level list (handed to <paramref name="levelList"/> as it is made),
    /// the menu's tour done and the first Donut section bought.
    /// </summary>
    public static MenuFixture WithRealScreens(ArtCache art, Action<LevelListForMenu>? levelList = null) =>
        new(art,
            manager =>
            {
                manager.Services.Preferences.SetString(PreferenceKeys.TutorialState, "FinishedMenu");
                var mode = GameplayModes.DonutMode_1;
                ModeLocks.MarkBought(manager.player, mode, CompletedLevels.LanguageOf(manager.player, mode));
            },
            context =>
            {
                // One MenuLinks object serves all three seams, so the overlays and the shop tab
                // entry belong to the same links the menu calls.
                var links = new MenuLinks(context);
                return new MainMenuSeams
                {
                    Links = links, AddOverlays = links.AddOverlays, AddToShopTab = links.AddSpider,
                    CreateLevelSelect = canvas =>
                    {
                        var list = LevelListForMenu.Create(canvas, context);
                        levelList?.Invoke(list);
                        return list;
                    },
                };
            });

    public MainMenuScript Menu => MainMenuScript.instance!;

    public MainMenuScene Scene => (MainMenuScene)World.Host.Scenes.ActiveScene!;

    public void Step(float seconds = Frame)
    {
        // Runs whole frames, rounding up: 0.5 s gives 30 and 0.02 s gives 2. The small tolerance
        // keeps float error in the running sum from adding an extra frame.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame) World.Host.Step(Frame);
    }

    /// <summary>Presses and releases the pointer on <paramref name="node"/>, wherever it lies (world or canvas).</summary>
    public void Tap(Node node)
    {
        // Taken once, so the release lands where the press did even if the node moves in between.
        var at = Screen(node);
        World.Host.Input.PointerDown(at);
        Step();
        World.Host.Input.PointerUp(at);
        Step(0.5f);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        var input = World.Host.Input;
        input.PointerDown(from);
        const int steps = 6;
        for (int i = 1; i <= steps; i++)
        {
            // Time passes before each move, so the pointer rests at its start for the first sixth.
            // These are six long frames, not frames of the usual length; the last move ends
            // exactly on the target.
            World.Host.Step(seconds / steps);
            input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        }
        input.PointerUp(to);
        Step(0.5f);
    }

    public Node Find(Node root, string path)
    {
        var node = root;
        // Fails at the first missing name, which tells more than a null met later in the test.
        foreach (string name in path.Split('/')) node = node.FindChild(name) ?? throw new InvalidOperationException($"no {name} in {path}");
        return node;
    }

    /// <summary>
    /// The enum member's name is also the node's name, so renaming either one breaks this lookup.
    /// </summary>
    public Node ModeCard(GameplayModes mode) => Find(Scene.Canvas, "ModeSelect/" + mode);

    public void Dispose()
    {
        MainMenuScript.instance = null;
        World.Dispose();
    }

    /// <summary>
    /// Pointer input is in screen coordinates: nodes under the world root go through the camera,
    /// and canvas nodes are used as they lie.
    /// </summary>
    private Vector2 Screen(Node node) =>
        ReferenceEquals(node.Root, Scene.World) ? Scene.Camera.WorldToScreen(node.WorldPosition) : node.WorldPosition;
}

/// <summary>Pictures made once for all the menu tests of a class: drawing them is the slow part of building the menu.</summary>
public sealed class SharedArt
{
    public ArtCache Art { get; } = new();
}

public sealed class RecordingLinks : IMenuLinks
{
    public List<string> Calls { get; } = [];
    public bool InitialDataArrived { get; set; }
    /// <summary>
    /// The flag is written as .NET prints it, so expect "SignUp:True" or "SignUp:False".
    /// </summary>
    public void ShowSignUp(bool thenLeaderboard) => Calls.Add($"SignUp:{thenLeaderboard}");
    public void ShowLeaderboard() => Calls.Add("Leaderboard");
    public void ShowReferralEntry() => Calls.Add("Referral");
    public bool IsDailyGiftDue() => false;
    public void ShowDailyGift(bool fromButton) => Calls.Add("DailyGift");
    public void ShowShop() => Calls.Add("Shop");
    public void CheckForTutorialMainMenu() => Calls.Add("TutorialMainMenu");
    public void CheckForDonutLevelsCombinedAlert() => Calls.Add("DonutAlert");
    public void OpenStorePage() => Calls.Add("Store");
    public bool HasInitialData() => InitialDataArrived;
    public LeaderboardStanding? LastStanding() => null;
}

public sealed class RecordingLevelSelect : IMenuLevelSelect
{
    public bool IsShown { get; private set; }
    public int Shows { get; private set; }
    /// <summary>
    /// Counts each call, even when the list is already shown; Hide leaves the count alone.
    /// </summary>
    public void Show() { IsShown = true; Shows++; }
    public void Hide() => IsShown = false;
}
