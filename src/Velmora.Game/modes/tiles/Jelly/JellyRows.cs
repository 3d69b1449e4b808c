namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>
/// The row geometry of the letter columns: eleven rows 0.7 units apart around the centre row at y = 0. A column
/// at row key k shows on the centre row its tile whose index is −k, so a column holds at most eleven letters.
/// </summary>
public static class JellyRows
{
    public const float RowSpacing = 0.7f;
    public const float ColumnSpacing = 0.8f;
    public const int MinKey = -5;
    public const int MaxKey = 5;
    public const int MaxLetters = MaxKey - MinKey + 1;

    /// <summary>Row key → vertical position, keys in ascending order.</summary>
    public static SortedDictionary<int, float> CreateReferenceYs()
    {
        var rows = new SortedDictionary<int, float>();
        for (int k = MinKey; k <= MaxKey; k++) rows[k] = k * RowSpacing;
        return rows;
    }

    /// <summary>Index of the bottom tile of a column of <paramref name="count"/> letters: ⌈−count/2⌉.</summary>
    public static int StartIndex(int count) => (int)MathF.Ceiling(count * -0.5f);

    /// <summary>How far a column may slide: just far enough for each of its tiles to reach the centre row.</summary>
    public static (float Bottom, float Top) SlideRange(int count)
    {
        int start = StartIndex(count), end = start + count - 1;
        return (-(end * RowSpacing), -(start * RowSpacing));
    }

    /// <summary>The key whose row equals <paramref name="y"/> exactly; 0 when the column rests between rows.</summary>
    public static int KeyAt(IReadOnlyDictionary<int, float> referenceYs, float y)
    {
        foreach (var (key, rowY) in referenceYs)
            if (rowY == y) return key;
        return 0;
    }

    /// <summary>The key of the row nearest <paramref name="y"/>; on a tie the lower key.</summary>
    public static int NearestKey(IReadOnlyDictionary<int, float> referenceYs, float y)
    {
        int best = 0;
        float bestDistance = float.PositiveInfinity;
        foreach (var (key, rowY) in referenceYs)
        {
            float distance = MathF.Abs(y - rowY);
            if (distance < bestDistance) (best, bestDistance) = (key, distance);
        }
        return best;
    }
}
