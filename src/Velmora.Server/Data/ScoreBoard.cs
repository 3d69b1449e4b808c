using System.Data.Common;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Data;

/// <summary>
/// The three leaderboards. Ranks count players with a strictly higher score (ties share a rank), taken from
/// per-bucket and per-score head counts so a rank costs two short index range sums at any number of players.
/// Only named players are on the boards.
/// </summary>
public sealed class ScoreBoard(Database database)
{
    // about the square root of the score range the boards see (levels finished, match points), so both sums stay short
    public const int BucketWidth = 64;

    public async Task SetAsync(DbConnection c, DbTransaction t, long accountId, WireEnums.LeaderboardType board, int score)
    {
        score = Math.Max(0, score);
        string lockRow = database.Dialect == SqlDialect.Postgres ? " FOR UPDATE" : "";
        long? old = await new Sql(c, "SELECT score FROM board_scores WHERE board = @b AND account_id = @id" + lockRow, t)
            .With("@b", (int)board).With("@id", accountId).ScalarAsync();
        if (old == score) return;
        if (old is long before)
        {
            await new Sql(c, "UPDATE board_scores SET score = @s WHERE board = @b AND account_id = @id", t)
                .With("@s", score).With("@b", (int)board).With("@id", accountId).ExecuteAsync();
            await CountAsync(c, t, board, (int)before, -1);
        }
        else
        {
            await new Sql(c, "INSERT INTO board_scores (board, account_id, score) VALUES (@b, @id, @s)", t)
                .With("@b", (int)board).With("@id", accountId).With("@s", score).ExecuteAsync();
        }
        await CountAsync(c, t, board, score, +1);
    }

    /// <summary>1 + the number of players with a higher score.</summary>
    public static async Task<long> RankOfScoreAsync(DbConnection c, WireEnums.LeaderboardType board, int score) =>
        1 + (await new Sql(c, RankOfScoreQuery).With("@b", (int)board).With("@s", score).ScalarAsync() ?? 0);

    private static readonly string RankOfScoreQuery = $"SELECT {HigherThan("@s", "@b")}";

    /// <summary>SQL counting the players above a score: whole buckets above its bucket, then its own bucket's higher scores.</summary>
    private static string HigherThan(string score, object board) =>
        $"(SELECT COALESCE(SUM(players), 0) FROM score_buckets WHERE board = {board} AND bucket > {score} / {BucketWidth}) + " +
        $"(SELECT COALESCE(SUM(players), 0) FROM score_counts WHERE board = {board} AND score > {score} AND score < ({score} / {BucketWidth} + 1) * {BucketWidth})";

    /// <summary>
    /// The three boards for one player: the shared top rows and head counts from <paramref name="cache"/>, and the
    /// player's own rows with their neighbours in one statement. Every rank on an answer comes from the same head
    /// counts, so ranks always run in board order; a board too wide for memory is ranked by the database instead.
    /// </summary>
    public static async Task<LeaderboardResult[]> ReadAllAsync(ReadSession s, BoardCache cache, long accountId, int top, int around)
    {
        var boards = await cache.GetAsync(s, top);
        int n = Math.Clamp(around, 0, BoardCache.MaxTop);
        var near = await s.Sql(TiedQuery).With("@id", accountId).With("@n", n).ListAsync(BoardRow.Read);
        // rows of other scores are needed only where the player's own score has too few others to fill the slots
        foreach (var board in Enum.GetValues<WireEnums.LeaderboardType>())
        {
            int tiedAbove = near.Count(r => r.Board == board && r.Part == NearTiedAbove);
            int tiedBelow = near.Count(r => r.Board == board && r.Part == NearTiedBelow);
            if (near.Any(r => r.Board == board && r.Part == NearOwn) && (tiedAbove < n || tiedBelow < n))
                near.AddRange(await s.Sql(UntiedQueries[(int)board]).With("@id", accountId).With("@n", n).ListAsync(BoardRow.Read));
        }
        var results = new LeaderboardResult[boards.Length];
        foreach (var board in Enum.GetValues<WireEnums.LeaderboardType>())
        {
            var held = boards[(int)board];
            var result = results[(int)board] = new LeaderboardResult
            {
                TopUsersLeaderboard = held.Top.Select(r => r.Shape(accountId)).ToList(),
                RelativeLeaderboard = [],
            };
            var mine = near.Where(r => r.Board == board).ToList();
            var own = mine.FirstOrDefault(r => r.Part == NearOwn);
            if (own is null) continue;
            var above = mine.Where(r => r.Part == NearTiedAbove).Concat(mine.Where(r => r.Part == NearHigher)).Take(n).Reverse();
            var below = mine.Where(r => r.Part == NearTiedBelow).Concat(mine.Where(r => r.Part == NearLower)).Take(n);
            var rows = new List<VelmoraLeaderboardUser>();
            foreach (var row in above.Append(own).Concat(below))
            {
                long rank = held.Counts?.RankOf(row.Score) ?? await RankOfScoreAsync(s.Connection, board, row.Score);
                rows.Add((row with { Rank = rank }).Shape(accountId));
            }
            result.RelativeLeaderboard = rows;
            result.UserRank = rows.First(r => r.IsUser).Rank;
        }
        return results;
    }

    private const int NearTiedAbove = 0, NearHigher = 1, NearOwn = 2, NearTiedBelow = 3, NearLower = 4;

    /// <summary>
    /// The rows around the player in board order (score down, then oldest account first), nearest first on each
    /// side: <see cref="TiedQuery"/> reads the player and the rows tied with it on all boards, and
    /// <see cref="UntiedQueries"/> the higher and lower rows of one board. The board numbers are the enumeration's
    /// own values, never input.
    /// </summary>
    private static string NearPart(int board, int kind)
    {
        string me = $"(SELECT score FROM board_scores WHERE board = {board} AND account_id = @id)";
        var (where, order) = kind switch
        {
            NearTiedAbove => ($"bs.score = {me} AND bs.account_id < @id", "bs.account_id DESC"),
            NearHigher => ($"bs.score > {me}", "bs.score, bs.account_id DESC"),
            NearOwn => ("bs.account_id = @id", "bs.account_id"),
            NearTiedBelow => ($"bs.score = {me} AND bs.account_id > @id", "bs.account_id"),
            _ => ($"bs.score < {me}", "bs.score DESC, bs.account_id"),
        };
        return $"SELECT * FROM (SELECT {board} AS board, {BoardRow.Columns}, {kind} AS part, 0 AS rank " +
               $"FROM board_scores bs JOIN accounts a ON a.id = bs.account_id " +
               $"WHERE bs.board = {board} AND {where} ORDER BY {order} LIMIT @n) AS p{board}{kind}";
    }

    private static readonly string TiedQuery = string.Join(" UNION ALL ", Enum.GetValues<WireEnums.LeaderboardType>()
        .SelectMany(b => new[] { NearTiedAbove, NearOwn, NearTiedBelow }.Select(kind => NearPart((int)b, kind))));

    private static readonly string[] UntiedQueries = Enum.GetValues<WireEnums.LeaderboardType>()
        .Select(b => NearPart((int)b, NearHigher) + " UNION ALL " + NearPart((int)b, NearLower)).ToArray();

    private static async Task CountAsync(DbConnection c, DbTransaction t, WireEnums.LeaderboardType board, int score, int delta)
    {
        await new Sql(c, "INSERT INTO score_counts (board, score, players) VALUES (@b, @s, @d) " +
                         "ON CONFLICT (board, score) DO UPDATE SET players = score_counts.players + @d", t)
            .With("@b", (int)board).With("@s", score).With("@d", delta).ExecuteAsync();
        await new Sql(c, "INSERT INTO score_buckets (board, bucket, players) VALUES (@b, @k, @d) " +
                         "ON CONFLICT (board, bucket) DO UPDATE SET players = score_buckets.players + @d", t)
            .With("@b", (int)board).With("@k", score / BucketWidth).With("@d", delta).ExecuteAsync();
    }

    /// <summary>Puts a player's current figures on all three boards (after naming, a match, a progress report).</summary>
    public async Task PlaceAsync(DbConnection c, DbTransaction t, Account account)
    {
        if (account.IsGuest) return;
        await SetAsync(c, t, account.Id, WireEnums.LeaderboardType.Total, LevelProgress.CompletedLevels(account.LastStages));
        await SetAsync(c, t, account.Id, WireEnums.LeaderboardType.Online, account.OnlineScore);
        await SetAsync(c, t, account.Id, WireEnums.LeaderboardType.Vip, account.VipWinCount);
    }
}
