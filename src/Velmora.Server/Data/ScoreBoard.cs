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
    private const int BucketWidth = 64;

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
        1 + (await new Sql(c, $"SELECT {HigherThan("@s")}").With("@b", (int)board).With("@s", score).ScalarAsync() ?? 0);

    /// <summary>SQL counting the players above a score: whole buckets above its bucket, then its own bucket's higher scores.</summary>
    private static string HigherThan(string score) =>
        $"(SELECT COALESCE(SUM(players), 0) FROM score_buckets WHERE board = @b AND bucket > {score} / {BucketWidth}) + " +
        $"(SELECT COALESCE(SUM(players), 0) FROM score_counts WHERE board = @b AND score > {score} AND score < ({score} / {BucketWidth} + 1) * {BucketWidth})";

    public async Task<LeaderboardResult> ReadAsync(DbConnection c, WireEnums.LeaderboardType board, long accountId, int top, int around)
    {
        var result = new LeaderboardResult { TopUsersLeaderboard = [], RelativeLeaderboard = [] };
        var topRows = await RowsAsync(c, $"SELECT {RowColumns}, 0 FROM board_scores bs JOIN accounts a ON a.id = bs.account_id " +
                                         "WHERE bs.board = @b ORDER BY bs.score DESC, bs.account_id LIMIT @n", board, q => q.With("@n", top));
        long rank = 0;
        for (int i = 0; i < topRows.Count; i++)
        {
            // within the top every higher score is listed, so a new score's rank is its position
            if (i == 0 || topRows[i].Score != topRows[i - 1].Score) rank = i + 1;
            result.TopUsersLeaderboard.Add(Shape(topRows[i], board, rank, accountId));
        }

        var own = await new Sql(c, $"SELECT bs.score, {HigherThan("bs.score")} FROM board_scores bs WHERE bs.board = @b AND bs.account_id = @id")
            .With("@b", (int)board).With("@id", accountId).SingleAsync(r => new { Score = r.Int(0), Higher = r.Long(1) });
        if (own is null) return result;
        int score = own.Score;
        result.UserRank = 1 + own.Higher;

        // the rows around the player, in board order (score down, then oldest account first), in one statement
        string part(int kind, string where, string order) =>
            $"SELECT * FROM (SELECT {RowColumns}, {kind} AS part FROM board_scores bs JOIN accounts a ON a.id = bs.account_id " +
            $"WHERE bs.board = @b AND {where} ORDER BY {order} LIMIT @n) AS p{kind}";
        var near = await RowsAsync(c, string.Join(" UNION ALL ",
                part(0, "bs.score = @s AND bs.account_id < @id", "bs.account_id DESC"),
                part(1, "bs.score > @s", "bs.score, bs.account_id DESC"),
                part(2, "bs.account_id = @id", "bs.account_id"),
                part(3, "bs.score = @s AND bs.account_id > @id", "bs.account_id"),
                part(4, "bs.score < @s", "bs.score DESC, bs.account_id")),
            board, q => q.With("@s", score).With("@id", accountId).With("@n", around));
        var above = near.Where(r => r.Part == 0).Concat(near.Where(r => r.Part == 1)).Take(around).Reverse();
        var below = near.Where(r => r.Part == 3).Concat(near.Where(r => r.Part == 4)).Take(around);
        var rows = above.Concat(near.Where(r => r.Part == 2)).Concat(below).ToList();

        // neighbours' ranks from the player's: only the head counts between their scores are read
        int low = rows.Min(r => r.Score), high = rows.Max(r => r.Score);
        var counts = low == high ? [] : await new Sql(c, "SELECT score, players FROM score_counts WHERE board = @b AND score >= @low AND score <= @high")
            .With("@b", (int)board).With("@low", low).With("@high", high).ListAsync(r => (Score: r.Int(0), Players: r.Long(1)));
        foreach (var row in rows)
        {
            long between = row.Score > score
                ? -counts.Where(n => n.Score > score && n.Score <= row.Score).Sum(n => n.Players)
                : counts.Where(n => n.Score > row.Score && n.Score <= score).Sum(n => n.Players);
            result.RelativeLeaderboard.Add(Shape(row, board, result.UserRank + between, accountId));
        }
        return result;
    }

    private sealed record Row(long AccountId, int Score, string Name, int Gold, int Silver, int Bronze, int VipWins, int Part);

    private const string RowColumns = "bs.account_id, bs.score, a.user_name, a.gold_count, a.silver_count, a.bronze_count, a.vip_win_count";

    private static Task<List<Row>> RowsAsync(DbConnection c, string query, WireEnums.LeaderboardType board, Func<Sql, Sql> bind) =>
        bind(new Sql(c, query).With("@b", (int)board))
            .ListAsync(r => new Row(r.Long(0), r.Int(1), r.GetString(2), r.Int(3), r.Int(4), r.Int(5), r.Int(6), r.Int(7)));

    private static VelmoraLeaderboardUser Shape(Row row, WireEnums.LeaderboardType board, long rank, long accountId) => new()
    {
        Rank = rank,
        DisplayName = row.Name,
        Score = row.Score,
        IsUser = row.AccountId == accountId,
        GoldRankCount = row.Gold,
        SilverRankCount = row.Silver,
        BronzeRankCount = row.Bronze,
        LeaderboardType = board,
        VipWinCount = row.VipWins,
    };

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
