using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Gestures;

/// <summary>
/// Turns pointer input into press, drag and tap gestures. The node picked at press stays the gesture's
/// <see cref="GestureEvent.Picked"/> until release, wherever the finger goes. A drag starts once the finger
/// has moved <see cref="DragThreshold"/> design pixels from where it went down (0: at the press itself), so a
/// slightly shaky tap is still a tap. Handlers run on the main thread, in the order events arrive.
/// </summary>
public sealed class GestureService
{
    private readonly Picker _picker;
    private readonly SceneManager _scenes;
    private readonly Dictionary<GestureKind, Action<GestureEvent>> _global = new();
    private readonly Dictionary<(Node Node, GestureKind Kind), Action<GestureEvent>> _perNode = new();
    private readonly Dictionary<int, Finger> _fingers = new();
    private InputRouter? _router;

    public GestureService(SceneManager scenes, Picker? picker = null)
    {
        _scenes = scenes;
        _picker = picker ?? new Picker(scenes);
        Focus = new FocusNavigator(scenes, _picker);
    }

    /// <summary>The keyboard focus over the buttons picked through this service.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Design pixels a finger must travel before its press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    public Picker Picker => _picker;

    /// <summary>The attached input's <see cref="InputRouter.PointerHidesContent"/>; touch when none is attached.</summary>
    public bool PointerHidesContent => _router?.PointerHidesContent ?? true;

    /// <summary>Takes pointer input from <paramref name="router"/> from now on (one router at a time).</summary>
    public void Attach(InputRouter router)
    {
        Detach();
        _router = router;
        router.PointerPressed += OnRouterPressed;
        router.PointerMoved += OnRouterMoved;
        router.PointerReleased += OnRouterReleased;
    }

    public void Detach()
    {
        if (_router is null) return;
        _router.PointerPressed -= OnRouterPressed;
        _router.PointerMoved -= OnRouterMoved;
        _router.PointerReleased -= OnRouterReleased;
        _router = null;
    }

    /// <summary>Receives every gesture of <paramref name="kind"/>, whatever was picked.</summary>
    public void Subscribe(GestureKind kind, Action<GestureEvent> handler) =>
        _global[kind] = _global.TryGetValue(kind, out var existing) ? existing + handler : handler;

    public void Unsubscribe(GestureKind kind, Action<GestureEvent> handler)
    {
        if (!_global.TryGetValue(kind, out var existing)) return;
        var rest = existing - handler;
        if (rest is null) _global.Remove(kind);
        else _global[kind] = rest;
    }

    /// <summary>Receives gestures of <paramref name="kind"/> whose press picked <paramref name="node"/>; never after the node is destroyed.</summary>
    public void Subscribe(Node node, GestureKind kind, Action<GestureEvent> handler) =>
        _perNode[(node, kind)] = _perNode.TryGetValue((node, kind), out var existing) ? existing + handler : handler;

    public void Unsubscribe(Node node, GestureKind kind, Action<GestureEvent> handler)
    {
        if (!_perNode.TryGetValue((node, kind), out var existing)) return;
        var rest = existing - handler;
        if (rest is null) _perNode.Remove((node, kind));
        else _perNode[(node, kind)] = rest;
    }

    /// <summary>Drops every per-node handler of <paramref name="node"/>.</summary>
    public void UnsubscribeAll(Node node)
    {
        foreach (GestureKind kind in Enum.GetValues<GestureKind>()) _perNode.Remove((node, kind));
    }

    /// <summary>The node whose collider is topmost under <paramref name="screen"/> now.</summary>
    public Node? NodeUnder(Vector2 screen, string? tag = null) => _picker.Pick(screen, tag)?.Node;

    /// <summary>The node topmost under a finger that is down now (null when the finger is up or over nothing).</summary>
    public Node? NodeUnderFinger(int fingerId, string? tag = null) =>
        _fingers.TryGetValue(fingerId, out var finger) ? NodeUnder(finger.Position, tag) : null;

    /// <summary>True while <paramref name="fingerId"/> is down.</summary>
    public bool IsFingerDown(int fingerId) => _fingers.ContainsKey(fingerId);

    public void Feed(PointerEvent pointer)
    {
        switch (pointer.Phase)
        {
            case PointerPhase.Down: OnDown(pointer.FingerId, pointer.Position); break;
            case PointerPhase.Move: OnMove(pointer.FingerId, pointer.Position); break;
            case PointerPhase.Up: OnUp(pointer.FingerId, pointer.Position); break;
        }
    }

    private void OnRouterPressed(Vector2 position) => OnDown(0, position);
    private void OnRouterMoved(Vector2 position) => OnMove(0, position);
    private void OnRouterReleased(Vector2 position) => OnUp(0, position);

    private void OnDown(int fingerId, Vector2 position)
    {
        // a second press without a release (focus lost mid-drag) closes the old gesture first
        if (_fingers.ContainsKey(fingerId)) OnUp(fingerId, _fingers[fingerId].Position);
        var finger = new Finger(position, NodeUnder(position));
        _fingers[fingerId] = finger;
        Raise(GestureKind.Press, fingerId, finger, Vector2.Zero);
        if (DragThreshold <= 0f) StartDrag(fingerId, finger);
    }

    private void OnMove(int fingerId, Vector2 position)
    {
        if (!_fingers.TryGetValue(fingerId, out var finger)) return; // hovering mouse: no gesture
        var delta = position - finger.Position;
        finger.Position = position;
        if (!finger.Dragging && Vector2.Distance(position, finger.Start) >= DragThreshold) StartDrag(fingerId, finger);
        else if (finger.Dragging) Raise(GestureKind.Drag, fingerId, finger, delta);
    }

    private void OnUp(int fingerId, Vector2 position)
    {
        if (!_fingers.Remove(fingerId, out var finger)) return;
        var delta = position - finger.Position;
        finger.Position = position;
        Raise(finger.Dragging ? GestureKind.DragEnd : GestureKind.Tap, fingerId, finger, delta);
        Raise(GestureKind.Release, fingerId, finger, delta);
    }

    private void StartDrag(int fingerId, Finger finger)
    {
        finger.Dragging = true;
        Raise(GestureKind.DragStart, fingerId, finger, finger.Position - finger.Start);
    }

    private void Raise(GestureKind kind, int fingerId, Finger finger, Vector2 delta)
    {
        var world = _scenes.ActiveScene is { } scene ? scene.Camera.ScreenToWorld(finger.Position) : finger.Position;
        var picked = finger.Picked;
        if (picked is { IsDestroyed: true })
        {
            UnsubscribeAll(picked); // nothing of a destroyed node may run again, so its handlers can go
            picked = null;
        }
        var e = new GestureEvent(kind, fingerId, finger.Position, world, picked, delta, finger.Start);
        if (picked is not null && _perNode.TryGetValue((picked, kind), out var own)) own(e);
        if (_global.TryGetValue(kind, out var all)) all(e);
    }

    private sealed class Finger(Vector2 start, Node? picked)
    {
        public Vector2 Start { get; } = start;
        public Vector2 Position { get; set; } = start;
        public Node? Picked { get; } = picked;
        public bool Dragging { get; set; }
    }
}
