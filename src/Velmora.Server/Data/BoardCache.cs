using Velmora.Web.Helpers;

namespace Velmora.Server.Data;

/// <summary>
/// What every leaderboard answer shares — the top rows of the three boards and their head counts — read at most
/// once per lifetime (a second by default, "Leaderboard:CacheMilliseconds"; 0 reads them for every call). A copy
/// at most that old is right enough for a leaderboard, also with several servers over one database. While one
/// caller re-reads an expired copy the others go on with it, so a busy second costs one read, not one per call.
/// </summary>
public sealed class BoardCache(TimeProvider time, IConfiguration configuration)
{
    /// <summary>More rows than any screen shows: keeps the copy small whatever the settings say.</summary>
    public const int MaxTop = 100;

    /// <summary>Distinct scores a board's head counts may hold in memory; a wider board is ranked by the database.</summary>
    public const int MaxCountedScores = 100_000;

    private static readonly WireEnums.LeaderboardType[] Boards = Enum.GetValues<WireEnums.LeaderboardType>();

    private readonly TimeSpan lifetime = TimeSpan.FromMilliseconds(Math.Max(0, configuration.GetValue("Leaderboard:CacheMilliseconds", 1000)));
    private readonly SemaphoreSlim reading = new(1, 1);
    private Snapshot? current;

    /// <summary>One board as read: its top rows, ranked, and its head counts (null when too wide to hold).</summary>
    public sealed record Board(IReadOnlyList<BoardRow> Top, HeadCounts? Counts);

    private sealed record Snapshot(Board[] Boards, int Top, DateTimeOffset Expires);

    /// <summary>The three boards indexed by board number, each with its first <paramref name="top"/> rows.</summary>
    public async Task<Board[]> GetAsync(ReadSession s, int top)
    {
        top = Math.Clamp(top, 0, MaxTop);
        var held = Volatile.Read(ref current);
        if (Fresh(held, top)) return held!.Boards;
        // an expired copy of the right size is served while someone else re-reads it; a missing one is waited for
        bool usable = held is not null && held.Top == top;
        if (!await reading.WaitAsync(usable ? 0 : Timeout.Infinite)) return held!.Boards;
        try
        {
            held = Volatile.Read(ref current);
            if (Fresh(held, top)) return held!.Boards;
            var boards = await ReadAsync(s, top);
            Volatile.Write(ref current, new Snapshot(boards, top, time.GetUtcNow() + lifetime));
            return boards;
        }
        finally
        {
            reading.Release();
        }
    }

    private bool Fresh(Snapshot? held, int top) => held is not null && held.Top == top && time.GetUtcNow() < held.Expires;

    // the board numbers are the enumeration's own values, never input
    private static readonly string TopQuery = string.Join(" UNION ALL ", Boards.Select(b =>
        $"SELECT * FROM (SELECT {(int)b} AS board, {BoardRow.Columns}, 0 AS part, 0 AS rank FROM board_scores bs " +
        $"JOIN accounts a ON a.id = bs.account_id WHERE bs.board = {(int)b} ORDER BY bs.score DESC, bs.account_id LIMIT @n) AS top{(int)b}"));

    private static readonly string CountsQuery = string.Join(" UNION ALL ", Boards.Select(b =>
        $"SELECT * FROM (SELECT board, score, players FROM score_counts WHERE board = {(int)b} AND players > 0 " +
        $"ORDER BY score DESC LIMIT @limit) AS counts{(int)b}"));

    private static async Task<Board[]> ReadAsync(ReadSession s, int top)
    {
        var rows = await s.Sql(TopQuery).With("@n", top).ListAsync(BoardRow.Read);
        var counts = await s.Sql(CountsQuery).With("@limit", MaxCountedScores + 1)
            .ListAsync(r => (Board: (WireEnums.LeaderboardType)r.Int(0), Score: r.Int(1), Players: r.Long(2)));
        var boards = new Board[Boards.Length];
        foreach (var board in Boards)
        {
            var list = new List<BoardRow>(top);
            long rank = 0;
            foreach (var row in rows.Where(r => r.Board == board).OrderByDescending(r => r.Score).ThenBy(r => r.AccountId))
            {
                // within the top every higher score is listed, so a new score's rank is its position
                if (list.Count == 0 || row.Score != list[^1].Score) rank = list.Count + 1;
                list.Add(row with { Rank = rank });
            }
            var own = counts.Where(n => n.Board == board).OrderByDescending(n => n.Score).Select(n => (n.Score, n.Players)).ToList();
            boards[(int)board] = new Board(list, HeadCounts.TryBuild(own, MaxCountedScores));
        }
        return boards;
    }
}
