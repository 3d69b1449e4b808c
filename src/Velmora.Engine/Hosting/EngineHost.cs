using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Timing;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Hosting;

/// <summary>
/// The GPU-free heart of a running game: clock, scenes, main-thread queue, tweens, timed sequences and the frame loop.
/// The window host calls <see cref="Step"/> once per frame; headless tests and benchmarks call it directly.
/// Nodes under its roots reach it through <see cref="Node.Host"/>.
/// </summary>
public sealed class EngineHost
{
    public const float FixedDeltaSeconds = 0.02f;
    private float _fixedAccumulator;

    /// <param name="random">Source of randomness for shakes; pass a seeded one for repeatable runs.</param>
    public EngineHost(Random? random = null)
    {
        Tweens = new TweenRunner(random, Comfort);
        Sequences = new SequenceRunner(Clock);
        Scenes.PersistentRoot.AttachHost(this);
        Scenes.Preparing = AttachScene;
        Gestures = new GestureService(Scenes);
        Gestures.Attach(Input);
        Gestures.Focus.Attach(Input);
        Gestures.Focus.ReadsLeftToRight = () => Comfort.LeftToRightInterface;
        Scenes.PersistentRoot.AddChild("FocusOverlay").AddComponent(new FocusOverlay(Focus));
    }

    public GameClock Clock { get; } = new();

    /// <summary>Reduced motion and text size, as the player chose them.</summary>
    public ComfortOptions Comfort { get; } = new();

    public SceneManager Scenes { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public InputRouter Input { get; } = new();

    public TweenRunner Tweens { get; }

    public SequenceRunner Sequences { get; }

    /// <summary>Press, drag and tap gestures from <see cref="Input"/>, with the node picked under the finger.</summary>
    public GestureService Gestures { get; }

    /// <summary>The keyboard focus ring and the hovered button.</summary>
    public FocusNavigator Focus => Gestures.Focus;

    /// <summary>
    /// One frame: worker results, fixed steps, Start of new components, updates, timed sequences, tweens, then
    /// removal of destroyed nodes and any scene change. Allocates nothing of its own once play is steady.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        MainThread.Drain();

        _fixedAccumulator += Clock.DeltaTime;
        while (_fixedAccumulator >= FixedDeltaSeconds)
        {
            _fixedAccumulator -= FixedDeltaSeconds;
            FixedUpdateRoots();
        }

        StartRoots();
        UpdateRoots(Clock.DeltaTime);
        Sequences.Update();
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        RemoveDestroyed();
        Scenes.ApplyPendingLoad();
    }

    private void AttachScene(Scene scene)
    {
        scene.World.AttachHost(this);
        scene.Canvas.AttachHost(this);
    }

    // the roots are walked by hand rather than through a delegate so a frame creates no closures

    private void FixedUpdateRoots()
    {
        FixedUpdateTree(Scenes.PersistentRoot, FixedDeltaSeconds);
        if (Scenes.ActiveScene is not { } scene) return;
        FixedUpdateTree(scene.World, FixedDeltaSeconds);
        FixedUpdateTree(scene.Canvas, FixedDeltaSeconds);
    }

    private void StartRoots()
    {
        StartTree(Scenes.PersistentRoot);
        if (Scenes.ActiveScene is not { } scene) return;
        StartTree(scene.World);
        StartTree(scene.Canvas);
    }

    private void UpdateRoots(float dt)
    {
        UpdateTree(Scenes.PersistentRoot, dt);
        if (Scenes.ActiveScene is not { } scene) return;
        UpdateTree(scene.World, dt);
        UpdateTree(scene.Canvas, dt);
    }

    private void RemoveDestroyed()
    {
        Scenes.PersistentRoot.RemoveDestroyedDescendants();
        if (Scenes.ActiveScene is not { } scene) return;
        scene.World.RemoveDestroyedDescendants();
        scene.Canvas.RemoveDestroyedDescendants();
    }

    private static void StartTree(Node node)
    {
        if (!node.Active || node.IsDestroyed) return;
        for (int i = 0; i < node.Components.Count; i++)
        {
            var c = node.Components[i];
            if (!c.Enabled || c.IsDestroyed || c.Started) continue;
            c.Started = true;
            c.Start();
            // Start may deactivate or destroy the node; the rest of the subtree waits for a later frame
            if (!node.Active || node.IsDestroyed) return;
        }
        for (int i = 0; i < node.Children.Count; i++) StartTree(node.Children[i]);
    }

    private static void UpdateTree(Node node, float dt)
    {
        if (!node.Active || node.IsDestroyed) return;
        for (int i = 0; i < node.Components.Count; i++)
        {
            var c = node.Components[i];
            // components added this frame have not had their Start yet; they join next frame
            if (c.Enabled && c.Started && !c.IsDestroyed) c.Update(dt);
        }
        for (int i = 0; i < node.Children.Count; i++) UpdateTree(node.Children[i], dt);
    }

    private static void FixedUpdateTree(Node node, float dt)
    {
        if (!node.Active || node.IsDestroyed) return;
        for (int i = 0; i < node.Components.Count; i++)
        {
            var c = node.Components[i];
            if (c.Enabled && c.Started && !c.IsDestroyed) c.FixedUpdate(dt);
        }
        for (int i = 0; i < node.Children.Count; i++) FixedUpdateTree(node.Children[i], dt);
    }
}
