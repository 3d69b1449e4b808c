namespace Velmora.LevelTool.Layout;

/// <summary>A word laid on a nine-column board: its first letter's row and column and its direction.</summary>
/// <remarks>Column 0 is the rightmost column (cell numbers run right to left); <see cref="Step"/> is the column step
/// of an across word, +1 when it reads right to left and −1 when it reads left to right.</remarks>
public sealed record Placement(string Word, int Row, int Column, bool Across, int Step)
{
    public (int Row, int Column) CellOf(int letter) =>
        Across ? (Row, Column + letter * Step) : (Row + letter, Column);

    public IEnumerable<(int Row, int Column)> Cells => Enumerable.Range(0, Word.Length).Select(CellOf);

    /// <summary>Cell numbers from 1, nine per row, right to left, rows from the top.</summary>
    public static int CellNumber(int row, int column) => row * 9 + column + 1;

    public IEnumerable<int> CellNumbers => Cells.Select(c => CellNumber(c.Row, c.Column));

    public string CellList => string.Join(",", CellNumbers);

    public Placement Moved(int rows, int columns) => this with { Row = Row + rows, Column = Column + columns };
}
