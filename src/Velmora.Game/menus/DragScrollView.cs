using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Timing;
using Velmora.Engine.Ui;
using Velmora.Game.Menus.Leaderboard;

namespace Velmora.Game.Menus;

/// <summary>
/// A list's window moved by a finger drag (with a flick that glides on), the mouse wheel over it, or Up and Down
/// while the keyboard focus is on it (a list that scrolls is a focus stop of its own, so rows without buttons can
/// be read from the keyboard too). Subclasses place their rows in <see cref="Refresh"/>, called whenever the
/// offset may have moved.
/// </summary>
public abstract class DragScrollView(GestureService gestures, InputRouter input, GameClock clock)
    : Component, IKeyRegion, IScrollingList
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
        gestures.Focus.Register((IKeyRegion)this);
        gestures.Focus.Register((IScrollingList)this);
    }

    protected override void OnDestroy()
    {
        gestures.UnsubscribeAll(Node);
        input.WheelScrolled -= OnWheel;
        gestures.Focus.Unregister((IKeyRegion)this);
        gestures.Focus.Unregister((IScrollingList)this);
    }

    public bool HasFocus { get; set; }

    public Node? RingNode => Node;

    /// <summary>A list that has nothing to scroll is no stop: its arrows would do nothing.</summary>
    bool IKeyRegion.IsReachable => Track.MaxOffset > 0f && IsUncovered;

    bool IScrollingList.IsReachable => IsUncovered;

    /// <summary>Up and Down move the list a wheel notch; the other keys are left to the screen.</summary>
    public bool HandleKey(Key key)
    {
        if (key is not (Key.Up or Key.Down)) return false;
        ScrollBy(key == Key.Down ? WheelStep : -WheelStep);
        return true;
    }

    /// <summary>Where a button on one of the rows is at the current scroll; null for any other button. Lists without buttons keep the default.</summary>
    public virtual Vector2? CentreOf(Button button) => null;

    /// <summary>Scrolls the least that brings a button's row whole into view.</summary>
    public virtual void ScrollIntoView(Button button)
    {
    }

    /// <summary>Scrolls the least that puts a row spanning <paramref name="top"/> to <paramref name="bottom"/> (pixels from the list's top) inside the window, <paramref name="margin"/> clear of its edges.</summary>
    protected void ScrollToShow(float top, float bottom, float margin)
    {
        float first = Track.Offset + margin, last = Track.Offset + ViewportSize.Y - margin;
        if (top < first) ScrollBy(top - first);
        else if (bottom > last) ScrollBy(MathF.Min(bottom - last, top - first));
    }

    // the window takes presses where it shows: not under a popup's shade, not while its screen is shut
    private bool IsUncovered => !IsDestroyed && Node.ActiveInHierarchy && gestures.Focus.IsUncoveredAt<DragScrollView>(Node.WorldPosition);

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
        if (IsDestroyed || !Node.ActiveInHierarchy || !IsUnder(input.PointerPosition)
            || !gestures.Focus.IsUncoveredAt<DragScrollView>(input.PointerPosition)) return;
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
