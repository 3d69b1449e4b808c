using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>
/// Holds the level's columns side by side, the first on the right, and slides the one under the finger.
/// It sits at world y = 0 unscaled, so a column's local rows are its world rows.
/// </summary>
public sealed class JellyContainer : Component
{
    public static JellyContainer? instance;

    /// <summary>
    /// Null whenever no drag holds a column; the move and end handlers then do nothing.
    /// </summary>
    public JellyColumn? pickedColumn;
    public Vector2 dragStartPosition;
    public Vector2 initialPosition;
    public Func<Node, JellyColumn>? jellyColumnPrefab;
    public readonly List<JellyColumn> allColumns = [];
    public int columnCounter;
    public SortedDictionary<int, float> referenceYs = new();

    private readonly GestureService _gestures;
    private readonly Camera _camera;
    private readonly Random _rng;
    // made once so unsubscribing removes exactly what was subscribed
    private readonly Action<GestureEvent> _onDragStart, _onDrag, _onDragEnd;

    /// <param name="rng">Shuffles the columns; the screen's one generator.</param>
    public JellyContainer(GestureService gestures, Camera camera, Random rng)
    {
        _gestures = gestures;
        _camera = camera;
        _rng = rng;
        _onDragStart = OnDragStart;
        _onDrag = OnDrag;
        _onDragEnd = OnDragEnd;
    }

    /// <summary>
    /// The first container awake keeps the slot; OnDestroy empties it only if this one holds it.
    /// </summary>
    protected override void Awake() => instance ??= this;

    protected override void Start()
    {
        _gestures.Subscribe(GestureKind.DragStart, _onDragStart);
        _gestures.Subscribe(GestureKind.Drag, _onDrag);
        _gestures.Subscribe(GestureKind.DragEnd, _onDragEnd);
    }

    protected override void OnDestroy()
    {
        _gestures.Unsubscribe(GestureKind.DragStart, _onDragStart);
        _gestures.Unsubscribe(GestureKind.Drag, _onDrag);
        _gestures.Unsubscribe(GestureKind.DragEnd, _onDragEnd);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void CreateColumns(JellyLevel level)
    {
        foreach (var child in Node.Children)
            if (child.GetComponent<JellyColumn>() is not null) child.Destroy();
        columnCounter = 0;
        allColumns.Clear();
        // Drops a drag still running from the old level, so its next move cannot touch a destroyed
        // column.
        pickedColumn = null;

        // Must precede the loop, because SetCharacters finds the active tile through these rows.
        CreateReferenceColumn();
        var lists = level.CharLists ?? [];
        int n = lists.Count;
        foreach (var list in lists)
        {
            var column = jellyColumnPrefab!(Node);
            column.container = this;
            // Centres the row of columns on x = 0: three columns land at 0.8, 0 and -0.8.
            column.Node.Position = new Vector2((n - 1) * 0.5f * JellyRows.ColumnSpacing - JellyRows.ColumnSpacing * columnCounter, 0f);
            column.columnIndex = columnCounter;
            // Shuffles the level's own list in place, before SetCharacters makes tiles in that
            // order.
            Shuffle(list);
            column.CharList = list;
            column.SetCharacters();
            allColumns.Add(column);
            columnCounter++;
        }
    }

    public void CreateReferenceColumn() => referenceYs = JellyRows.CreateReferenceYs();

    public void Shuffle<T>(IList<T> list) => JellyLevelDraw.Shuffle(list, _rng);

    private void OnDragStart(GestureEvent e)
    {
        if (e.Picked?.Tag != JellyColumn.ColumnTag || e.Picked.GetComponent<JellyColumn>() is not { } column) return;
        if (!allColumns.Contains(column)) return;
        // Ends the tweens first, so the drag begins at rest scale.
        column.StopWobble();
        pickedColumn = column;
        dragStartPosition = e.ScreenPosition;
        initialPosition = column.Node.Position;
    }

    private void OnDrag(GestureEvent e)
    {
        if (pickedColumn is not { } column) return;
        if (column.IsDestroyed) { pickedColumn = null; return; }
        Slide(column, e.ScreenPosition);
    }

    private void OnDragEnd(GestureEvent e)
    {
        if (pickedColumn is not { } column) return;
        pickedColumn = null;
        if (column.IsDestroyed) return;
        Slide(column, e.ScreenPosition); // the release point may lie beyond the last move
        Settle(column);
    }

    /// <summary>Slides <paramref name="column"/> by whole rows (up is positive), as far as it goes, and lets it come to rest as after a drag.</summary>
    public void SlideRows(JellyColumn column, int rows)
    {
        if (pickedColumn is not null || column.IsDestroyed || !allColumns.Contains(column)) return;  // a finger has a column
        column.StopWobble();
        var (bottom, top) = JellyRows.SlideRange(column.CharList.Count);
        float y = Math.Clamp(column.Node.Position.Y + rows * JellyRows.RowSpacing, bottom, top);
        column.Node.Position = column.Node.Position with { Y = y };
        Settle(column);
    }

    // onto the nearest row, then the centre row's letter counts and the word is read again
    private void Settle(JellyColumn column)
    {
        int key = JellyRows.NearestKey(referenceYs, column.Node.Position.Y);
        column.Node.Position = column.Node.Position with { Y = referenceYs[key] };
        column.GetActiveTile();
        column.Wobble();
        JellyGameplayScripts.instance?.CheckCurrentWord();
    }

    private void Slide(JellyColumn column, Vector2 finger)
    {
        float dy = _camera.ScreenToWorld(finger).Y - _camera.ScreenToWorld(dragStartPosition).Y;
        var (bottom, top) = JellyRows.SlideRange(column.CharList.Count);
        // Measured from the drag's start, not the last move, so overshoot past a limit never
        // accumulates. Four letters allow -0.7 to 1.4.
        column.Node.Position = initialPosition with { Y = Math.Clamp(initialPosition.Y + dy, bottom, top) };
    }
}
