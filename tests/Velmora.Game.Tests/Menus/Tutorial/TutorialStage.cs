/*
 * Builds a small game world around the tutorial guide so that tests can tap, wait and read back
 * what the guide did. The constructor prepares the world, starts the manager, registers and enters
 * the scene, then steps time so that Build has created the buttons and the guide. Callbacks from
 * the guide and the next button land as text in Calls, in the order they happen. The guide is
 * reached through a static instance, which is cleared at both ends of a stage's life, so two
 * stages must not overlap.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Menus.Tutorial;

/// <summary>
/// A bare scene holding the guide, one hint button and a next-level button, with every seam recorded; for the
/// rules of which step shows when, away from any real board.
/// </summary>
public sealed class TutorialStage : IDisposable
{
    public const string SceneName = "TutorialStage";

    public GameWorld World { get; } = new();
    public GameManager Manager { get; }
    /// <summary>
    /// Flags are joined on as .NET prints them, so an entry reads "hintsFree:True" with a capital
    /// letter.
    /// </summary>
    public List<string> Calls { get; } = [];
    public Button HintButton { get; private set; } = null!;
    public Button NextButton { get; private set; } = null!;
    /// <summary>
    /// Counted by the hint button's own action, so it shows that a tap on the guide's copy reached
    /// the real button.
    /// </summary>
    public int HintPresses { get; private set; }

    public TutorialStage(Action<GameWorld>? prepare = null)
    {
        TutorialScript.instance = null;
        // Runs before the manager starts, so preferences set here are already in place for
        // everything that follows.
        prepare?.Invoke(World);
        Manager = World.StartManager();
        var context = new SceneContext(World.Host, Manager.Services, new UiKit(World.Host.Gestures, new ArtCache()), () => { });
        // The button targets are lambdas because HintButton and NextButton are still null here;
        // Build fills them in later.
        var targets = new TutorialTargets
        {
            LetterHintButton = () => HintButton.Node,
            WordHintButton = () => HintButton.Node,
            HelpButton = () => HintButton.Node,
            NextLevelButton = () => NextButton.Node,
            SetHintsFree = free => Calls.Add("hintsFree:" + free),
            SetHelpFree = free => Calls.Add("helpFree:" + free),
            SetHintButtonsEnabled = on => Calls.Add("hintButtons:" + on),
            FirstLooseTiles = () => (new Vector2(400f, 900f), new Vector2(600f, 900f)),
            RefreshCupCounter = () => Calls.Add("cup"),
            SetOnlineMenuWaiting = on => Calls.Add("menuWaits:" + on),
            SetOnlineGameplayWaiting = on => Calls.Add("matchWaits:" + on),
        };
        World.Host.Scenes.Register(SceneName, () => new Stage(this, context, targets));
        World.EnterScene(SceneName);
        Step(0.1f);
    }

    /// <summary>
    /// Read afresh on each use, and valid once the constructor has entered the scene.
    /// </summary>
    public TutorialScript Guide => TutorialScript.instance!;

    public void Tap(Vector2 at)
    {
        // Press and release need frames between them, and the 0.3 seconds afterwards let the guide
        // react before the test looks.
        World.Host.Input.PointerDown(at);
        Step(0.05f);
        World.Host.Input.PointerUp(at);
        Step(0.3f);
    }

    /// <summary>Taps beside every control until the guide stops talking; returns what it said.</summary>
    public List<string> TapThroughTalk()
    {
        var said = new List<string>();
        // The cap of 20 stops a guide that never falls silent from hanging the test run.
        while (Guide.Talking is { } text && said.Count < 20)
        {
            said.Add(text);
            Tap(new Vector2(540f, 60f));
        }
        return said;
    }

    public void Step(float seconds)
    {
        // Time moves in whole frames of 0.05, so 0.1 seconds runs two frames and a part of a frame
        // is rounded up to a full one.
        for (float t = 0f; t < seconds; t += 0.05f) World.Host.Step(0.05f);
    }

    public void Dispose()
    {
        TutorialScript.instance = null;
        World.Dispose();
    }

    private sealed class Stage(TutorialStage owner, SceneContext context, TutorialTargets targets) : Scene
    {
        public override string Name => SceneName;

        public override void Build()
        {
            // Both buttons are assigned before the guide is created, so its targets can already
            // resolve them.
            var ui = context.Ui;
            owner.HintButton = ui.Button(Canvas, "Hint", new Vector2(900f, 1500f), new Vector2(160f, 160f), Palette.Rose, Palette.RoseDeep,
                "؟", 60f, () => owner.HintPresses++);
            owner.NextButton = ui.Button(Canvas, "Next", new Vector2(540f, 1300f), new Vector2(500f, 140f), Palette.Mint, Palette.MintDeep,
                "بعدی", 60f, () => owner.Calls.Add("next"));
            TutorialScript.Create(Canvas, context, targets, Camera);
        }
    }
}
