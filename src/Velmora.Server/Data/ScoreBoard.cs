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
    private const int BucketWidth = 1024;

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
    public static async Task<long> RankOfScoreAsync(DbConnection c, WireEnums.LeaderboardType board, int score)
    {
        int bucket = score / BucketWidth;
        long higherBuckets = await new Sql(c, "SELECT COALESCE(SUM(players), 0) FROM score_buckets WHERE board = @b AND bucket > @k")
            .With("@b", (int)board).With("@k", bucket).ScalarAsync() ?? 0;
        long higherInBucket = await new Sql(c,
                "SELECT COALESCE(SUM(players), 0) FROM score_counts WHERE board = @b AND score > @s AND score < @end")
            .With("@b", (int)board).With("@s", score).With("@end", (bucket + 1) * BucketWidth).ScalarAsync() ?? 0;
        return 1 + higherBuckets + higherInBucket;
    }

    public async Task<LeaderboardResult> ReadAsync(DbConnection c, WireEnums.LeaderboardType board, long accountId, int top, int around)
    {
        var result = new LeaderboardResult { TopUsersLeaderboard = [], RelativeLeaderboard = [] };
        var topRows = await RowsAsync(c, "bs.board = @b ORDER BY bs.score DESC, bs.account_id LIMIT @n", board, q => q.With("@n", top));
        long rank = 0;
        for (int i = 0; i < topRows.Count; i++)
        {
            // within the top every higher score is listed, so a new score's rank is its position
            if (i == 0 || topRows[i].Score != topRows[i - 1].Score) rank = i + 1;
            result.TopUsersLeaderboard.Add(Shape(topRows[i], board, rank, accountId));
        }

        long? own = await new Sql(c, "SELECT score FROM board_scores WHERE board = @b AND account_id = @id")
            .With("@b", (int)board).With("@id", accountId).ScalarAsync();
        if (own is not long ownScore) return result;
        int score = (int)ownScore;
        result.UserRank = await RankOfScoreAsync(c, board, score);

        var sameAbove = await RowsAsync(c, "bs.board = @b AND bs.score = @s AND bs.account_id < @id ORDER BY bs.account_id DESC LIMIT @n",
            board, q => q.With("@s", score).With("@id", accountId).With("@n", around));
        var higher = await RowsAsync(c, "bs.board = @b AND bs.score > @s ORDER BY bs.score, bs.account_id DESC LIMIT @n",
            board, q => q.With("@s", score).With("@n", around));
        var above = sameAbove.Concat(higher).Take(around).Reverse().ToList();
        var self = await RowsAsync(c, "bs.board = @b AND bs.account_id = @id LIMIT 1", board, q => q.With("@id", accountId));
        var sameBelow = await RowsAsync(c, "bs.board = @b AND bs.score = @s AND bs.account_id > @id ORDER BY bs.account_id LIMIT @n",
            board, q => q.With("@s", score).With("@id", accountId).With("@n", around));
        var lower = await RowsAsync(c, "bs.board = @b AND bs.score < @s ORDER BY bs.score DESC, bs.account_id LIMIT @n",
            board, q => q.With("@s", score).With("@n", around));
        var below = sameBelow.Concat(lower).Take(around);

        var ranks = new Dictionary<int, long> { [score] = result.UserRank };
        foreach (var row in above.Concat(self).Concat(below))
        {
            if (!ranks.TryGetValue(row.Score, out long rowRank))
                ranks[row.Score] = rowRank = await RankOfScoreAsync(c, board, row.Score);
            result.RelativeLeaderboard.Add(Shape(row, board, rowRank, accountId));
        }
        return result;
    }

    private sealed record Row(long AccountId, int Score, string Name, int Gold, int Silver, int Bronze, int VipWins);

    private static Task<List<Row>> RowsAsync(DbConnection c, string where, WireEnums.LeaderboardType board, Func<Sql, Sql> bind) =>
        bind(new Sql(c, "SELECT bs.account_id, bs.score, a.user_name, a.gold_count, a.silver_count, a.bronze_count, a.vip_win_count " +
                        "FROM board_scores bs JOIN accounts a ON a.id = bs.account_id WHERE " + where).With("@b", (int)board))
            .ListAsync(r => new Row(r.Long(0), r.Int(1), r.GetString(2), r.Int(3), r.Int(4), r.Int(5), r.Int(6)));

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
