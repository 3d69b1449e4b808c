namespace Velmora.LevelTool.Layout;

/// <summary>
/// A Donut board shape: each word as the tile-grid points of its letters in reading order. Points shared by two
/// words are shared tiles. Tiles sit on an 8 × 8 grid of evenly spaced points of the 96-column board.
/// </summary>
public sealed record DonutShape(string Name, IReadOnlyList<IReadOnlyList<(int X, int Y)>> Words)
{
    public const int GridSize = 8;
    public const int Spacing = 12;
    public const int BoardColumns = 96;

    /// <summary>Tile points in tile order: first appearance in the words' reading order.</summary>
    public IReadOnlyList<(int X, int Y)> Tiles => Words.SelectMany(w => w).Distinct().ToList();

    public int TileOf((int X, int Y) point) => Tiles.ToList().IndexOf(point);

    /// <summary>Per word, the one-based tile positions joined by ",".</summary>
    public IReadOnlyList<string> AnswersIndex
    {
        get
        {
            var tiles = Tiles.ToList();
            return Words.Select(w => string.Join(",", w.Select(p => tiles.IndexOf(p) + 1))).ToList();
        }
    }

    /// <summary>Board cells of the tiles, the shape centred on the grid.</summary>
    public IReadOnlyList<int> CellNumbers
    {
        get
        {
            var tiles = Tiles;
            int dx = (GridSize - 1 - tiles.Max(t => t.X) - tiles.Min(t => t.X)) / 2;
            int dy = (GridSize - 1 - tiles.Max(t => t.Y) - tiles.Min(t => t.Y)) / 2;
            return tiles.Select(t => Cell(t.X + dx, t.Y + dy)).ToList();
        }
    }

    /// <summary>Grid point (x from the left, y from the top) to a board cell; the grid is centred on the board.</summary>
    public static int Cell(int x, int y) =>
        (Spacing / 2 - 1 + Spacing * y) * BoardColumns + Spacing / 2 - 1 + Spacing * x;

    /// <summary>The same shape for left-to-right reading: mirrored across the vertical axis.</summary>
    public DonutShape Mirrored() =>
        this with { Words = Words.Select(w => (IReadOnlyList<(int, int)>)w.Select(p => (GridSize - 1 - p.X, p.Y)).ToList()).ToList() };
}
