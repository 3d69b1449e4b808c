using System.Numerics;

namespace Velmora.Game.Modes.Tiles.Board;

/// <summary>
/// Where a cell number lies on a board. Positions are in the board's own space: origin at its centre, y up,
/// in the same units as the board size.
/// </summary>
public static class BoardGeometry
{
    public const float DonutGridCells = 96f;
    public const float BonzaGridCells = 9f;

    /// <summary>Donut boards count from 0, left to right; Bonza boards count from 1, right to left.</summary>
    public static (float Column, float Row) ColumnAndRow(int cell, bool bonza)
    {
        float n = cell;
        if (!bonza) return (n % DonutGridCells + 1f, -(MathF.Floor(n / DonutGridCells) + 1f));
        float rest = n % BonzaGridCells;
        return rest == 0f
            ? (1f, -MathF.Floor(n / BonzaGridCells))
            : (10f - rest, -(MathF.Floor(n / BonzaGridCells) + 1f));
    }

    public static Vector2 CellPosition(int cell, Vector2 boardSize, bool bonza)
    {
        float grid = bonza ? BonzaGridCells : DonutGridCells;
        var (column, row) = ColumnAndRow(cell, bonza);
        return new Vector2(boardSize.X / grid * column - boardSize.X / 2f, boardSize.Y / 2f + boardSize.Y / grid * row);
    }

    /// <summary>Rotation in degrees that turns an arrow pointing up so it points from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float ArrowAngle(Vector2 a, Vector2 b)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y;
        if (dx == 0f && dy == 0f) return 0f; // two letters on one spot have no direction
        float theta = MathF.Atan(dy / dx) * 180f / 3.1415927f;
        return b.X >= a.X ? theta - 90f : theta + 90f;
    }

    /// <summary>Cells with repeats removed, first occurrences kept in order.</summary>
    public static List<int> DistinctCells(IEnumerable<int> cellNumbers)
    {
        var seen = new HashSet<int>();
        var cells = new List<int>();
        foreach (int cell in cellNumbers)
            if (seen.Add(cell)) cells.Add(cell);
        return cells;
    }

    /// <summary>
    /// The factor that brings every tile centre, with half a tile of margin, inside a board of <paramref name="boardSize"/>;
    /// a small level may grow up to <paramref name="maxZoom"/> so its letters read easily on a phone.
    /// </summary>
    public static float FitScale(IReadOnlyList<Vector2> positions, Vector2 boardSize, float tileSize, float maxZoom = 1f)
    {
        float need = 1f / maxZoom;
        foreach (var p in positions)
        {
            float x = MathF.Abs(p.X) + tileSize / 2f, y = MathF.Abs(p.Y) + tileSize / 2f;
            need = MathF.Max(need, MathF.Max(x / (boardSize.X / 2f), y / (boardSize.Y / 2f)));
        }
        return 1f / need;
    }
}
