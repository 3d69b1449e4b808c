using System.Data.Common;

namespace Velmora.Server.Data;

/// <summary>
/// The schema, as numbered steps applied once each and recorded in schema_version. Both databases get the same
/// steps; only the identity column is spelled per dialect. Never edit a shipped step: add the next one.
/// </summary>
public static class Migrations
{
    private static readonly string[][] Steps =
    [
        [
            """
            CREATE TABLE accounts (
                id {identity},
                user_name TEXT NOT NULL UNIQUE,
                password_hash TEXT NOT NULL,
                is_guest INTEGER NOT NULL,
                client_code TEXT,
                referral_code TEXT NOT NULL UNIQUE,
                referred_by BIGINT,
                coins INTEGER NOT NULL DEFAULT 0,
                cookies INTEGER NOT NULL DEFAULT 0,
                last_stages TEXT,
                story_episode INTEGER NOT NULL DEFAULT 0,
                registered_at BIGINT NOT NULL,
                match_count INTEGER NOT NULL DEFAULT 0,
                win_count INTEGER NOT NULL DEFAULT 0,
                online_score INTEGER NOT NULL DEFAULT 0,
                vip_win_count INTEGER NOT NULL DEFAULT 0,
                gold_count INTEGER NOT NULL DEFAULT 0,
                silver_count INTEGER NOT NULL DEFAULT 0,
                bronze_count INTEGER NOT NULL DEFAULT 0,
                word_progress TEXT NOT NULL DEFAULT ''
            )
            """,
            "CREATE TABLE tokens (token_hash TEXT PRIMARY KEY, account_id BIGINT NOT NULL, created_at BIGINT NOT NULL)",
            "CREATE INDEX tokens_account ON tokens (account_id)",
            "CREATE TABLE referral_devices (device_hash TEXT PRIMARY KEY, account_id BIGINT NOT NULL, used_at BIGINT NOT NULL)",
            """
            CREATE TABLE referral_rewards (
                id {identity}, referrer_id BIGINT NOT NULL, friend_name TEXT NOT NULL,
                coins INTEGER NOT NULL, delivered INTEGER NOT NULL DEFAULT 0)
            """,
            "CREATE INDEX referral_rewards_open ON referral_rewards (referrer_id, delivered)",
            """
            CREATE TABLE gift_codes (
                code TEXT PRIMARY KEY, coins INTEGER NOT NULL, max_uses INTEGER NOT NULL,
                used_count INTEGER NOT NULL DEFAULT 0, expires_at BIGINT)
            """,
            "CREATE TABLE gift_redemptions (code TEXT NOT NULL, account_id BIGINT NOT NULL, PRIMARY KEY (code, account_id))",
            """
            CREATE TABLE presents (
                id {identity}, title TEXT, gift INTEGER NOT NULL, image_url TEXT, description TEXT,
                present_type TEXT, external_url TEXT, show_count INTEGER NOT NULL, active INTEGER NOT NULL DEFAULT 1)
            """,
            """
            CREATE TABLE owned_items (
                account_id BIGINT NOT NULL, kind INTEGER NOT NULL, item_id INTEGER NOT NULL,
                PRIMARY KEY (account_id, kind, item_id))
            """,
            """
            CREATE TABLE matches (
                id {identity}, account_id BIGINT NOT NULL, key_hash TEXT NOT NULL UNIQUE, match_key TEXT,
                match_type INTEGER NOT NULL, fee INTEGER NOT NULL, level_ids TEXT NOT NULL,
                created_at BIGINT NOT NULL, finished_at BIGINT, outcome INTEGER, wheel TEXT,
                respins INTEGER NOT NULL DEFAULT 0)
            """,
            "CREATE INDEX matches_open ON matches (account_id, finished_at)",
            // Leaderboards: one row per named player and board, plus per-score and per-bucket head counts, so a
            // rank is two short index range sums instead of a count over every player above.
            "CREATE TABLE board_scores (board INTEGER NOT NULL, account_id BIGINT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (board, account_id))",
            "CREATE INDEX board_scores_order ON board_scores (board, score DESC, account_id)",
            "CREATE TABLE score_counts (board INTEGER NOT NULL, score INTEGER NOT NULL, players BIGINT NOT NULL, PRIMARY KEY (board, score))",
            "CREATE TABLE score_buckets (board INTEGER NOT NULL, bucket INTEGER NOT NULL, players BIGINT NOT NULL, PRIMARY KEY (board, bucket))",
        ],
        [
            // set by the operator: the account's next initial-data or leaderboard answer tells the game to start afresh
            "ALTER TABLE accounts ADD COLUMN reset_demanded INTEGER NOT NULL DEFAULT 0",
        ],
        [
            // the word position a wheel's current landing gave, so a re-spin can take exactly that one back
            "ALTER TABLE matches ADD COLUMN landing_letter INTEGER",
        ],
        [
            // SQLite kept sums past the 32-bit limit that no read could take back; bring them to the limit
            "UPDATE accounts SET coins = 2147483647 WHERE coins > 2147483647",
            "UPDATE accounts SET cookies = 2147483647 WHERE cookies > 2147483647",
        ],
        // player names in their one spelling: done in code (see CodeSteps)
        [],
    ];

    /// <summary>Steps whose work needs code after their statements, by the number schema_version records.</summary>
    private static readonly Dictionary<int, Func<DbConnection, DbTransaction, CancellationToken, Task>> CodeSteps = new()
    {
        [5] = NameSpelling.ApplyAsync,
    };

    /// <summary>
    /// Equals the version a fully migrated database has recorded, because versions count from one.
    /// </summary>
    public static int Latest => Steps.Length;

    public static async Task ApplyAsync(Database database, CancellationToken cancel = default)
    {
        // The advisory lock belongs to the database session, so locking, migrating and unlocking
        // all have to use this one connection.
        await using var connection = await database.ConnectAsync(cancel);
        // Several servers may start together on one PostgreSQL database; only one migrates at a time.
        if (database.Dialect == SqlDialect.Postgres)
            await new Sql(connection, "SELECT pg_advisory_lock(734921)").ExecuteAsync(cancel);
        else
            // WAL lets readers go on while one writer commits; it stays set in the file
            await new Sql(connection, "PRAGMA journal_mode=WAL").ExecuteAsync(cancel);
        try
        {
            // Stands outside the numbered steps because the version must be readable before the
            // first of them has run.
            await new Sql(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)").ExecuteAsync(cancel);
            // MAX over an empty table gives NULL, taken as 0, so a new database starts at the
            // first step. The read comes after the lock: a server that had to wait sees the
            // versions the other one recorded.
            long current = await new Sql(connection, "SELECT MAX(version) FROM schema_version").ScalarAsync(cancel) ?? 0;
            // The version doubles as the index of the next step: at version 1 the loop starts with
            // Steps[1]. A database at or beyond the latest version runs nothing.
            for (int step = (int)current; step < Steps.Length; step++)
                await ApplyStepAsync(connection, database.Dialect, step, cancel);
        }
        finally
        {
            // A session-level lock outlasts the commits of the steps, so it has to be given back
            // explicitly; in the finally block this is also reached when a step throws.
            if (database.Dialect == SqlDialect.Postgres)
                await new Sql(connection, "SELECT pg_advisory_unlock(734921)").ExecuteAsync(cancel);
        }
    }

    private static async Task ApplyStepAsync(DbConnection connection, SqlDialect dialect, int step, CancellationToken cancel)
    {
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        foreach (string statement in Steps[step])
            await new Sql(connection, ForDialect(statement, dialect), transaction).ExecuteAsync(cancel);
        if (CodeSteps.TryGetValue(step + 1, out var code)) await code(connection, transaction, cancel);
        await new Sql(connection, "INSERT INTO schema_version (version) VALUES (@v)", transaction).With("@v", step + 1).ExecuteAsync(cancel);
        await transaction.CommitAsync(cancel);
    }

    /// <summary>
    /// Either spelling lets the database assign the id, so inserts can leave it out. Statements
    /// without the placeholder pass through unchanged.
    /// </summary>
    private static string ForDialect(string statement, SqlDialect dialect) =>
        statement.Replace("{identity}", dialect == SqlDialect.Postgres
            ? "BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY"
            : "INTEGER PRIMARY KEY");
}
