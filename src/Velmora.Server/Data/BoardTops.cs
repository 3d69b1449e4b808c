using System.Data.Common;
using Velmora.Web.Helpers;

namespace Velmora.Server.Data;

/// <summary>
/// The top rows of the three boards, the same for every caller, read at most once per lifetime (a second by
/// default, "Leaderboard:TopCacheMilliseconds"; 0 reads them every time). A copy that is at most that old is
/// right enough for a leaderboard, also with several servers over one database. While one caller re-reads an
/// expired copy the others go on with it, so a busy second costs one read, not one per request.
/// </summary>
public sealed class BoardTops(TimeProvider time, IConfiguration configuration)
{
    /// <summary>More rows than any screen shows: keeps the copy small whatever the settings say.</summary>
    public const int MaxTop = 100;

    private readonly TimeSpan lifetime = TimeSpan.FromMilliseconds(Math.Max(0, configuration.GetValue("Leaderboard:TopCacheMilliseconds", 1000)));
    private readonly SemaphoreSlim reading = new(1, 1);
    private Snapshot? current;

    private sealed record Snapshot(IReadOnlyList<BoardRow>[] Boards, int Top, DateTimeOffset Expires);

    /// <summary>The first <paramref name="top"/> rows of each board, indexed by board number, with their ranks.</summary>
    public async Task<IReadOnlyList<BoardRow>[]> GetAsync(DbConnection c, int top)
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
            var boards = await ReadAsync(c, top);
            Volatile.Write(ref current, new Snapshot(boards, top, time.GetUtcNow() + lifetime));
            return boards;
        }
        finally
        {
            reading.Release();
        }
    }

    private bool Fresh(Snapshot? held, int top) => held is not null && held.Top == top && time.GetUtcNow() < held.Expires;

    private static readonly string TopQuery = string.Join(" UNION ALL ", Enum.GetValues<WireEnums.LeaderboardType>().Select(b =>
        $"SELECT * FROM (SELECT {(int)b} AS board, {BoardRow.Columns}, 0 AS part, 0 AS rank FROM board_scores bs " +
        $"JOIN accounts a ON a.id = bs.account_id WHERE bs.board = {(int)b} ORDER BY bs.score DESC, bs.account_id LIMIT @n) AS top{(int)b}"));

    private static async Task<IReadOnlyList<BoardRow>[]> ReadAsync(DbConnection c, int top)
    {
        var rows = await new Sql(c, TopQuery).With("@n", top).ListAsync(BoardRow.Read);
        var boards = new IReadOnlyList<BoardRow>[Enum.GetValues<WireEnums.LeaderboardType>().Length];
        foreach (var board in Enum.GetValues<WireEnums.LeaderboardType>())
        {
            var list = new List<BoardRow>(top);
            long rank = 0;
            foreach (var row in rows.Where(r => r.Board == board).OrderByDescending(r => r.Score).ThenBy(r => r.AccountId))
            {
                // within the top every higher score is listed, so a new score's rank is its position
                if (list.Count == 0 || row.Score != list[^1].Score) rank = list.Count + 1;
                list.Add(row with { Rank = rank });
            }
            boards[(int)board] = list;
        }
        return boards;
    }
}
