using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Timing;
using Velmora.Game.Menus.Leaderboard;

namespace Velmora.Game.Menus;

/// <summary>
/// A list's window moved by a finger drag (with a flick that glides on) or the mouse wheel over it. Subclasses
/// place their rows in <see cref="Refresh"/>, called whenever the offset may have moved.
/// </summary>
public abstract class DragScrollView(GestureService gestures, InputRouter input, GameClock clock) : Component
{
    private double _lastDragTime;

    /// <summary>The window's size in design pixels; its node sits at the window's centre.</summary>
    public Vector2 ViewportSize { get; init; }

    public ScrollTrack Track { get; } = new();

    /// <summary>How far one notch of the wheel moves the list, in design pixels.</summary>
    protected abstract float WheelStep { get; }

    /// <summary>Places the rows for the track's current offset.</summary>
    public abstract void Refresh();

    protected override void Awake()
    {
        gestures.Subscribe(Node, GestureKind.DragStart, OnDragStart);
        gestures.Subscribe(Node, GestureKind.Drag, OnDrag);
        gestures.Subscribe(Node, GestureKind.DragEnd, OnDragEnd);
        input.WheelScrolled += OnWheel;
    }

    protected override void OnDestroy()
    {
        gestures.UnsubscribeAll(Node);
        input.WheelScrolled -= OnWheel;
    }

    protected override void Update(float deltaSeconds)
    {
        if (Track.IsSettled) return;
        Track.Step(deltaSeconds);
        Refresh();
    }

    /// <summary>Scrolls by a number of pixels, as the wheel or a key would.</summary>
    public void ScrollBy(float pixels)
    {
        Track.ScrollBy(pixels);
        Refresh();
    }

    private void OnDragStart(GestureEvent e)
    {
        if (!Node.ActiveInHierarchy) return;
        Track.BeginDrag();
        _lastDragTime = clock.UnscaledTime;
        // the few pixels moved before the drag counted belong to it too
        Track.DragBy(e.Delta.Y, 0f);
        Refresh();
    }

    private void OnDrag(GestureEvent e)
    {
        if (!Node.ActiveInHierarchy) return;
        double now = clock.UnscaledTime;
        Track.DragBy(e.Delta.Y, (float)(now - _lastDragTime));
        _lastDragTime = now;
        Refresh();
    }

    private void OnDragEnd(GestureEvent e)
    {
        if (!Node.ActiveInHierarchy) return;
        Track.DragBy(e.Delta.Y, 0f);
        // a finger that rested before lifting has no flick left
        if (clock.UnscaledTime - _lastDragTime > 0.1) Track.BeginDrag();
        Track.EndDrag();
        Refresh();
    }

    private void OnWheel(float notches)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy || !IsUnder(input.PointerPosition)) return;
        // a notch away from the reader (positive) shows rows further up
        ScrollBy(-notches * WheelStep);
    }

    private bool IsUnder(Vector2 screen)
    {
        var centre = Node.WorldPosition;
        var half = ViewportSize / 2f;
        return MathF.Abs(screen.X - centre.X) <= half.X && MathF.Abs(screen.Y - centre.Y) <= half.Y;
    }
}
