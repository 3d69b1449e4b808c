namespace Velmora.LevelTool.Layout;

/// <summary>The Cookie board's rows and the half-column shift the game gives some words.</summary>
public static class CookieBoard
{
    public const int Rows = 5;
    public const int ConnectedRows = 6;
    public const int MaxWordLength = 12;

    public static int RowsOf(bool connected) => connected ? ConnectedRows : Rows;

    /// <summary>
    /// Whether the game draws a word half a column to the left. Two crossing words must agree on it, or their
    /// shared cell would sit under one word and beside the other.
    /// </summary>
    public static bool IsMidAlign(int length, int firstCell, bool connected)
    {
        if (connected) return false;
        int m = firstCell % 9;
        if (length == 3 && (m == 1 || m == 6)) return true;
        if (length % 2 == 1) return false;
        return m == 2 || m == 3;
    }
}
