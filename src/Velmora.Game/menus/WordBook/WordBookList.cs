using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Timing;
using Velmora.Game.Menus.Leaderboard;

namespace Velmora.Game.Menus.WordBook;

/// <summary>
/// The book's scrolling list. However many words there are, only as many rows exist as fit in the window plus
/// one; as the list moves, a row leaving one edge comes back at the other showing the next word. The texts of a
/// word are made once and kept, so scrolling over words already seen lays nothing out anew. Rows fade out at the
/// window's edges (the engine draws no clipping).
/// </summary>
public sealed class WordBookList(GestureService gestures, InputRouter input, GameClock clock) : Component
{
    public const float RowHeight = 196f;
    public const float WheelStep = RowHeight;

    private readonly List<WordBookRow> _rows = [];
    private IReadOnlyList<int> _shown = [];
    private double _lastDragTime;

    /// <summary>The window's size in design pixels; its node sits at the window's centre.</summary>
    public Vector2 ViewportSize { get; init; }

    public ScrollTrack Track { get; } = new();

    /// <summary>Makes a row's nodes under the given parent; called once per row when the list is first filled.</summary>
    public Func<Node, WordBookRow> MakeRow { get; set; } = null!;

    /// <summary>The texts of the word at a book index.</summary>
    public Func<int, WordRowTexts> TextsOf { get; set; } = null!;

    public int RowCount => _rows.Count;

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

    /// <summary>Shows these book indices from the top.</summary>
    public void Show(IReadOnlyList<int> indices)
    {
        _shown = indices;
        int needed = (int)MathF.Ceiling(ViewportSize.Y / RowHeight) + 1;
        while (_rows.Count < needed) _rows.Add(MakeRow(Node));
        foreach (var row in _rows) row.Unbind();
        Track.Reset();
        Track.SetSizes(indices.Count * RowHeight, ViewportSize.Y);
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
        Track.ScrollBy(-notches * WheelStep);
        Refresh();
    }

    /// <summary>Scrolls by a number of pixels, as the wheel or a key would.</summary>
    public void ScrollBy(float pixels)
    {
        Track.ScrollBy(pixels);
        Refresh();
    }

    private bool IsUnder(Vector2 screen)
    {
        var centre = Node.WorldPosition;
        var half = ViewportSize / 2f;
        return MathF.Abs(screen.X - centre.X) <= half.X && MathF.Abs(screen.Y - centre.Y) <= half.Y;
    }

    /// <summary>Puts each row at its word's place and binds the words that came into view.</summary>
    public void Refresh()
    {
        float offset = Track.Offset;
        int first = Math.Max(0, (int)MathF.Floor(offset / RowHeight));
        float top = -ViewportSize.Y / 2f;
        float fade = RowHeight * 0.5f;
        for (int slot = 0; slot < _rows.Count; slot++)
        {
            var row = _rows[slot];
            // each word keeps one row for as long as it stays in view: the slot follows the word's position
            int item = first + Modulo(slot - first, _rows.Count);
            if (item >= _shown.Count)
            {
                row.Node.Active = false;
                continue;
            }
            float centre = item * RowHeight + RowHeight / 2f - offset;
            float toEdge = MathF.Min(centre, ViewportSize.Y - centre);
            float alpha = Math.Clamp(toEdge / fade, 0f, 1f);
            row.Node.Active = alpha > 0f;
            if (!row.Node.Active) continue;
            row.Node.Position = new Vector2(0f, top + centre);
            row.Node.Alpha = alpha * alpha * (3f - 2f * alpha);
            if (row.BoundIndex != _shown[item]) row.Bind(_shown[item], TextsOf(_shown[item]));
        }
    }

    private static int Modulo(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
