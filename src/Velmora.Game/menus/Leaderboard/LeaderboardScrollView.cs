using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Timing;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// One list's window: rows in <see cref="Content"/> move under a finger drag or the mouse wheel. The engine
/// draws no clipping, so rows fade out as they reach the window's edges and are hidden beyond them.
/// </summary>
public sealed class LeaderboardScrollView(GestureService gestures, InputRouter input, GameClock clock) : Component
{
    public const float WheelStep = 170f;

    private double _lastDragTime;

    /// <summary>The window's size in design pixels; its node sits at the window's centre.</summary>
    public Vector2 ViewportSize { get; init; }

    /// <summary>The container the rows live in; its children are laid out from its top down.</summary>
    public Node Content { get; set; } = null!;

    public ScrollTrack Track { get; } = new();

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

    /// <summary>Back to the top, for a list filled anew.</summary>
    public void ResetScroll()
    {
        Track.Reset();
        Refresh();
    }

    /// <summary>Call after rows were added or removed: the list's length is measured from them.</summary>
    public void SetContentHeight(float height)
    {
        Track.SetSizes(height, ViewportSize.Y);
        Refresh();
    }

    protected override void Update(float deltaSeconds)
    {
        if (Track.IsSettled) return;
        Track.Step(deltaSeconds);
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
        Track.ScrollBy(-notches * WheelStep);
        Refresh();
    }

    private bool IsUnder(Vector2 screen)
    {
        var centre = Node.WorldPosition;
        var half = ViewportSize / 2f;
        return MathF.Abs(screen.X - centre.X) <= half.X && MathF.Abs(screen.Y - centre.Y) <= half.Y;
    }

    /// <summary>Places the content and shows only the rows inside the window, fading those at its edges.</summary>
    public void Refresh()
    {
        if (Content is null) return;
        float top = -ViewportSize.Y / 2f;
        Content.Position = new Vector2(0f, top - Track.Offset);
        float fade = LeaderboardArt.RowSize.Y * 0.6f;
        foreach (var row in Content.Children)
        {
            float centre = row.Position.Y - Track.Offset;
            float toEdge = MathF.Min(centre, ViewportSize.Y - centre);
            float alpha = Math.Clamp(toEdge / fade, 0f, 1f);
            row.Active = alpha > 0f;
            row.Alpha = alpha * alpha * (3f - 2f * alpha);
        }
    }
}
