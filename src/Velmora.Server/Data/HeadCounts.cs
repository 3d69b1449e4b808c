namespace Velmora.Server.Data;

/// <summary>
/// How many players hold each score on one board, as read at one moment: the rank of any score from memory.
/// </summary>
public sealed class HeadCounts
{
    private readonly int[] scores;     // descending
    private readonly long[] above;     // above[i]: players with a higher score than scores[i]; above[^1]: everyone

    private HeadCounts(int[] scores, long[] above)
    {
        this.scores = scores;
        this.above = above;
    }

    /// <param name="rows">score and players, highest score first</param>
    /// <param name="limit">most distinct scores a copy may hold; more gives null (ranks then come from the database)</param>
    public static HeadCounts? TryBuild(IReadOnlyList<(int Score, long Players)> rows, int limit)
    {
        if (rows.Count > limit) return null;
        var scores = new int[rows.Count];
        var above = new long[rows.Count + 1];
        for (int i = 0; i < rows.Count; i++)
        {
            scores[i] = rows[i].Score;
            above[i + 1] = above[i] + Math.Max(0, rows[i].Players);
        }
        return new HeadCounts(scores, above);
    }

    /// <summary>1 + the players with a higher score than <paramref name="score"/> (ties share a rank).</summary>
    public long RankOf(int score)
    {
        // the first entry at or below the score: everyone before it is higher
        int low = 0, high = scores.Length;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (scores[middle] > score) low = middle + 1;
            else high = middle;
        }
        return 1 + above[low];
    }
}
