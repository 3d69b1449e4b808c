/*
 * Fills the bench database with players whose scores follow from their ids, so any run with the
 * same count gives the same boards. ResetAsync empties the tables, PlayersAsync then inserts
 * accounts and derives the board, count and bucket tables from them, and TokensAsync signs in a
 * sample of those players. The score formula appears in the SQL and again in TokensAsync, and the
 * copies must agree.
 */
using Velmora.Server.Data;

namespace Velmora.Bench;

/// <summary>Bulk-made players for the server bench, written straight into the schema in one statement per table.</summary>
internal static class BenchSeed
{
    /// <summary>
    /// Exclusive upper bound of the level score: values run from 0 to 2999, which is why four
    /// digits are enough in the stages text.
    /// </summary>
    public const int MaxLevelScore = 3000;

    public static async Task ResetAsync(Database database)
    {
        await using var c = await database.ConnectAsync();
        // Tables holding account ids are emptied before accounts itself.
        foreach (string table in new[] { "tokens", "board_scores", "score_counts", "score_buckets", "accounts" })
            await new Sql(c, $"DELETE FROM {table}").ExecuteAsync();   // fixed table names, no input
    }

    public static async Task PlayersAsync(Database database, int count)
    {
        await using var c = await database.ConnectAsync();
        // One transaction covers all the tables, so a failure midway leaves no accounts without
        // their board rows.
        await using var t = await c.BeginTransactionAsync();
        // each player's score is a function of its number, so both databases hold the same boards
        string numbers = database.Dialect == SqlDialect.Postgres
            ? "SELECT g::bigint AS x FROM generate_series(1, @n) AS g"
            : "WITH RECURSIVE cnt(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM cnt WHERE x < @n) SELECT x FROM cnt";
        string concat = database.Dialect == SqlDialect.Postgres ? "'P' || x::text" : "'P' || x";
        string code = database.Dialect == SqlDialect.Postgres ? "'R' || x::text" : "'R' || x";
        // Id 1 gives 7919 % 3000 = 1919, hence 'f041919'; id 2 gives 838, padded to 'f040838'. The
        // bigint cast in the Postgres number source keeps the product from overflowing 32 bits
        // above 271,181 players.
        string stages = database.Dialect == SqlDialect.Postgres
            ? $"'f04' || lpad(((x * 7919) % {MaxLevelScore})::text, 4, '0')"
            : $"'f04' || printf('%04d', (x * 7919) % {MaxLevelScore})";
        await new Sql(c, "INSERT INTO accounts (id, user_name, password_hash, is_guest, referral_code, registered_at, last_stages, online_score, vip_win_count, client_code) " +
                         $"SELECT x, {concat}, 'bench', 0, {code}, 0, {stages}, (x * 31) % 500, (x * 13) % 40, 'bench' FROM ({numbers}) AS n", t)
            .With("@n", count).ExecuteAsync();
        // Postgres does not advance a sequence when ids are given explicitly; without this, the
        // next account inserted normally would collide with id 1.
        if (database.Dialect == SqlDialect.Postgres)
            await new Sql(c, "SELECT setval(pg_get_serial_sequence('accounts', 'id'), @n)", t).With("@n", count).ExecuteAsync();
        await new Sql(c, $"INSERT INTO board_scores (board, account_id, score) SELECT 0, id, (id * 7919) % {MaxLevelScore} FROM accounts", t).ExecuteAsync();
        await new Sql(c, "INSERT INTO board_scores (board, account_id, score) SELECT 1, id, online_score FROM accounts", t).ExecuteAsync();
        await new Sql(c, "INSERT INTO board_scores (board, account_id, score) SELECT 2, id, vip_win_count FROM accounts", t).ExecuteAsync();
        // The counts and buckets are aggregated from board_scores, so all three boards must be
        // filled first. Bucketing is integer division: with a width of 100, score 1919 would land
        // in bucket 19.
        await new Sql(c, "INSERT INTO score_counts (board, score, players) SELECT board, score, COUNT(*) FROM board_scores GROUP BY board, score", t).ExecuteAsync();
        await new Sql(c, "INSERT INTO score_buckets (board, bucket, players) SELECT board, score / @w, COUNT(*) FROM board_scores GROUP BY board, score / @w", t)
            .With("@w", ScoreBoard.BucketWidth).ExecuteAsync();
        await t.CommitAsync();
        await new Sql(c, database.Dialect == SqlDialect.Postgres ? "ANALYZE" : "ANALYZE").ExecuteAsync();
    }

    /// <summary>Signs in players spread over the whole board, and gives each the progress text it already has.</summary>
    public static async Task<List<(string Token, string Stages)>> TokensAsync(Database database, TokenStore tokens, int count, int players)
    {
        var result = new List<(string, string)>(count);
        for (int i = 0; i < count; i++)
        {
            // Integer steps spread the ids: 4 tokens over 1000 players give 1, 251, 501 and 751.
            // With fewer players than tokens the step is 0 and each token belongs to player 1.
            long id = 1 + (long)i * (players / count);
            string stages = "f04" + ((id * 7919) % MaxLevelScore).ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
            result.Add((await tokens.IssueAsync(id, 0), stages));
        }
        return result;
    }
}
