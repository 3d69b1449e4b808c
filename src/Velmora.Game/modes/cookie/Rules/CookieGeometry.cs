using System.Numerics;

namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>
/// Where crossword cells and ring pieces sit. The board is a centred rectangle nine columns wide; cell 1 is the
/// top row's rightmost column, each row runs right to left, and rows count down from the top.
/// </summary>
public static class CookieGeometry
{
    public const int Columns = 9;

    public static int RowCount(bool isConnected) => isConnected ? 6 : 5;

    /// <summary>The centre of cell <paramref name="cellNumber"/> relative to the board's centre (y up).</summary>
    public static Vector2 TilePosition(int cellNumber, bool midAlign, Vector2 boardSize, bool isConnected)
    {
        float x0 = -boardSize.X / 2f, y0 = -boardSize.Y / 2f;
        int row = (cellNumber + Columns - 1) / Columns;
        int column = cellNumber % Columns;
        int k = column != 0 ? column - 5 : 4;
        float e = RowCount(isConnected);
        float x = (midAlign ? x0 / Columns : 0f) + 2f * k * x0 / Columns;
        float y = 2f * (y0 / e) * (row - e / 2f - 0.5f);
        return new Vector2(x, y);
    }

    /// <summary>
    /// Whether a word is shifted half a column to the left: never on connected boards; three-letter words starting
    /// in the first or sixth column; even-length words starting in the second or third column.
    /// </summary>
    public static bool IsMidAlign(string answer, IReadOnlyList<int> cellNumbers, bool isConnected)
    {
        if (isConnected || cellNumbers.Count == 0) return false;
        int first = cellNumbers[0] % Columns;
        if (answer.Length == 3) return first is 1 or 6;
        if (answer.Length % 2 == 1) return false;
        return first is 2 or 3;
    }

    /// <summary>Piece <paramref name="index"/> of <paramref name="count"/> on a ring of <paramref name="radius"/>: the first at the top, then clockwise.</summary>
    public static Vector2 RingPosition(int index, int count, float radius)
    {
        float angle = 2f * MathF.PI * index / count;
        return new Vector2(radius * MathF.Sin(angle), radius * MathF.Cos(angle));
    }
}
