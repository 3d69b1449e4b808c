using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Hosting;

/// <summary>
/// The GPU-free heart of a running game: clock, scenes, main-thread queue and the frame loop.
/// The window host calls <see cref="Step"/> once per frame; headless tests and benchmarks call it directly.
/// </summary>
public sealed class EngineHost
{
    public const float FixedDeltaSeconds = 0.02f;
    private float _fixedAccumulator;

    public GameClock Clock { get; } = new();

    public SceneManager Scenes { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public InputRouter Input { get; } = new();

    /// <summary>One frame: worker results, fixed steps, updates, then removal of destroyed nodes and any scene change.</summary>
    public void Step(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        MainThread.Drain();

        _fixedAccumulator += Clock.DeltaTime;
        while (_fixedAccumulator >= FixedDeltaSeconds)
        {
            _fixedAccumulator -= FixedDeltaSeconds;
            ForEachRoot(root => FixedUpdateTree(root, FixedDeltaSeconds));
        }

        ForEachRoot(root => UpdateTree(root, Clock.DeltaTime));
        ForEachRoot(root => root.RemoveDestroyedDescendants());
        Scenes.ApplyPendingLoad();
    }

    private void ForEachRoot(Action<Node> action)
    {
        action(Scenes.PersistentRoot);
        if (Scenes.ActiveScene is { } scene)
        {
            action(scene.World);
            action(scene.Canvas);
        }
    }

    private static void UpdateTree(Node node, float dt)
    {
        if (!node.Active || node.IsDestroyed) return;
        for (int i = 0; i < node.Components.Count; i++)
        {
            var c = node.Components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (!c.Started) { c.Started = true; c.Start(); }
            if (!c.IsDestroyed) c.Update(dt);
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
