using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles;

/// <summary>
/// The board played from the keyboard: the arrow keys move a cursor over the cells, Enter or Space picks the
/// loose tile under it up and, pressed again on another cell, drops it there through the board's own drop, so a
/// fixed tile, a found word or a running hint holds exactly as for a drag. The cursor follows the cell, not the
/// tile, so it stays where the player was looking after a swap.
/// </summary>
public sealed class TileKeyboard(SceneContext context) : Component, IKeyRegion, IDrawable
{
    public const float CursorWidth = 10f;
    public static readonly Rgba CursorColor = FocusOverlay.RingColor;
    public static Rgba PickedColor => Palette.Cream;

    private readonly RoundedOutline _outline = new();
    private readonly List<Vector2> _centres = [];
    private Vector2? _cell;

    /// <summary>The tile picked up and waiting to be dropped, if any.</summary>
    public Donut? Picked { get; private set; }

    /// <summary>The tile on the cursor's cell.</summary>
    public Donut? UnderCursor => _cell is { } cell ? TileOnCell(cell) : null;

    private FocusNavigator Focus => context.Host.Focus;

    private static GeneralGameplayScripts? Board => GeneralGameplayScripts.instance;

    public bool HasFocus
    {
        get;
        set
        {
            field = value;
            if (!value) PutBack();
            else if (Board is { donutList.Count: > 0 } board && UnderCursor is null) _cell = StartCell(board);
        }
    }

    public bool IsReachable
    {
        get
        {
            if (Board is not { levelFinishing: false } board || board.IsDestroyed || board.donutList.Count == 0 || !Node.ActiveInHierarchy)
                return false;
            var tile = UnderCursor ?? board.donutList[0];
            return Focus.IsUncoveredAt<Donut>(ScreenOf(tile.Node.WorldPosition));
        }
    }

    protected override void Awake() => Focus.Register(this);

    protected override void OnDestroy() => Focus.Unregister(this);

    public bool HandleKey(Key key)
    {
        if (Board is not { donutList.Count: > 0 } board) return false;
        if (UnderCursor is null) _cell = StartCell(board);  // a new level's board
        switch (key)
        {
            case Key.Left or Key.Right or Key.Up or Key.Down:
                MoveCursor(board, key);
                return true;
            case Key.Enter or Key.Space:
                if (Picked is null) PickUp(board);
                else Drop(board);
                return true;
            default:
                return false;
        }
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        if (!HasFocus || Board is null) return;
        if (Picked is { } picked && Bounds(picked, picked.Node.WorldPosition) is { } lifted)
            _outline.Draw(renderer, lifted.Min, lifted.Max, CursorWidth * 0.6f, PickedColor * context.Tint);
        if (UnderCursor is { } tile && _cell is { } cell && Bounds(tile, cell) is { } cursor)
            _outline.DrawEdged(renderer, cursor.Min, cursor.Max, CursorWidth, FocusOverlay.EdgeWidth, CursorColor * context.Tint,
                FocusOverlay.EdgeColor * context.Tint);
    }

    private void MoveCursor(GeneralGameplayScripts board, Key arrow)
    {
        _centres.Clear();
        int current = -1;
        for (int i = 0; i < board.donutList.Count; i++)
        {
            var home = board.donutList[i].FixedPosition;
            if (_cell is { } cell && Vector2.DistanceSquared(home, cell) < 1e-6f) current = i;
            _centres.Add(ScreenOf(home));
        }
        if (current < 0) return;
        int next = FocusOrder.Nearest(_centres, current, arrow);
        if (next >= 0) _cell = board.donutList[next].FixedPosition;
    }

    private void PickUp(GeneralGameplayScripts board)
    {
        // a tile that cannot be dragged now (fixed, part of a found word, a hint running) cannot be picked either
        if (UnderCursor is not { Isfixed: false, Drag: { IsSubscribed: true } drag } tile) return;
        Picked = tile;
        board.DisableAllOtherDrags(tile);
        GameManager.instance?.PlayDonutChooseTileClip();
        tile.Node.TweenScale(drag.scales[^1], DonutDrag.GrowSeconds);
        board.hints?.DisableHintButtons();
    }

    private void Drop(GeneralGameplayScripts board)
    {
        var tile = Picked!;
        Picked = null;
        if (tile.IsDestroyed) return;
        if (tile.Drag is { } drag) tile.Node.TweenScale(drag.scales[0], DonutDrag.GrowSeconds);
        var target = UnderCursor;
        board.DropDonut(tile, target is null || ReferenceEquals(target, tile) ? tile.FixedPosition : target.Node.WorldPosition);
    }

    /// <summary>A picked tile goes back to its cell when the keys leave the board (a pointer press, Tab, a popup).</summary>
    private void PutBack()
    {
        if (Picked is not { } tile || Board is not { } board) return;
        Picked = null;
        if (tile.IsDestroyed) return;
        if (tile.Drag is { } drag) tile.Node.TweenScale(drag.scales[0], DonutDrag.GrowSeconds);
        board.EnableAllDrags();
        board.hints?.EnableHintButtons();
    }

    private static Vector2 StartCell(GeneralGameplayScripts board) =>
        (board.donutList.FirstOrDefault(t => !t.Isfixed) ?? board.donutList[0]).FixedPosition;

    private static Donut? TileOnCell(Vector2 cell)
    {
        if (Board is not { } board) return null;
        foreach (var tile in board.donutList)
            if (Vector2.DistanceSquared(tile.FixedPosition, cell) < 1e-6f) return tile;
        return null;
    }

    private (Vector2 Min, Vector2 Max)? Bounds(Donut tile, Vector2 worldCentre)
    {
        if (Focus.ScreenBounds(tile.Node) is not { } now) return null;
        var half = (now.Max - now.Min) / 2f + new Vector2(CursorWidth);
        var centre = ScreenOf(worldCentre);
        return (centre - half, centre + half);
    }

    private Vector2 ScreenOf(Vector2 world) => context.Host.Scenes.ActiveScene!.Camera.WorldToScreen(world);
}
