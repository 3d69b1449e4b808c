using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Modes.Tiles.Board;

/// <summary>
/// Where a level's tiles stand on the Gameplay screen: the board frame, the fit that keeps every tile inside it
/// and a cell's point on the canvas. The scene lays the board out with it; anything that must point at a tile
/// from outside (a window test, a tutorial hand) asks it too rather than measuring the screen.
/// </summary>
public static class BoardLayout
{
    /// <summary>The board frame in world units; a square so both grids keep square cells.</summary>
    public const float BoardWorldSize = 5.2f;
    public const float BoardCanvasX = Camera.DesignWidth / 2f, BoardCanvasY = 880f;
    public const float DonutTileWorld = 0.54f, BonzaTileWorld = 0.52f;
    public const float MaxBoardZoom = 1.4f;

    public static Vector2 BoardSize => new(BoardWorldSize);

    public static float TileWorldSize(bool bonza) => bonza ? BonzaTileWorld : DonutTileWorld;

    public static float Grid(bool bonza) => bonza ? BoardGeometry.BonzaGridCells : BoardGeometry.DonutGridCells;

    /// <summary>
    /// The grid formula puts cell centres half a cell right of and above a centred grid; the tiles' parent sits
    /// this far from the board centre to shift them back.
    /// </summary>
    public static Vector2 ContainerOffset(Vector2 boardSize, bool bonza)
    {
        float grid = Grid(bonza);
        return new Vector2(-boardSize.X / (2f * grid), boardSize.Y / (2f * grid));
    }

    /// <summary>A cell's point relative to the board centre before any fit: the grid formula with its half-cell shift undone.</summary>
    public static Vector2 Centred(int cell, Vector2 boardSize, bool bonza) =>
        BoardGeometry.CellPosition(cell, boardSize, bonza) + ContainerOffset(boardSize, bonza);

    /// <summary>
    /// Centres the level's tiles in the frame and finds the scale that brings every tile inside it. Both are
    /// measured on the centred grid points: a level drawn where its cells lie would hug one side of the frame
    /// (a Bonza level using only the left columns), and a Bonza cell is over half a tile wide, so measuring the
    /// uncentred grid would let a level using the left column or a zoomed top row reach past the frame.
    /// </summary>
    public static BoardFit Fit(IReadOnlyList<int> cells, Vector2 boardSize, bool bonza)
    {
        var positions = new List<Vector2>(cells.Count);
        foreach (int cell in cells) positions.Add(Centred(cell, boardSize, bonza));
        var middle = BoardFit.MiddleOf(positions);
        for (int i = 0; i < positions.Count; i++) positions[i] -= middle;
        return new BoardFit(middle, BoardGeometry.FitScale(positions, boardSize, TileWorldSize(bonza), MaxBoardZoom));
    }

    /// <summary>A tile home in the space of the tiles' parent, which sits at <see cref="ContainerOffset"/> from the board centre.</summary>
    public static Vector2 LocalPosition(int cell, Vector2 boardSize, bool bonza, BoardFit fit) =>
        fit.Place(Centred(cell, boardSize, bonza)) - ContainerOffset(boardSize, bonza);

    /// <summary>The canvas point (design pixels, y down) of the tile home at <paramref name="position"/> of a level's cells.</summary>
    public static Vector2 TileCanvasPosition(IReadOnlyList<int> cells, int position, bool bonza)
    {
        var size = BoardSize;
        var distinct = BoardGeometry.DistinctCells(cells);
        var fromCentre = Fit(distinct, size, bonza).Place(Centred(distinct[position], size, bonza));
        float pixelsPerUnit = new Camera().PixelsPerUnit;
        return new Vector2(BoardCanvasX + fromCentre.X * pixelsPerUnit, BoardCanvasY - fromCentre.Y * pixelsPerUnit);
    }
}
