using System.Data.Common;
using Velmora.Server.Security;

namespace Velmora.Server.Data;

/// <summary>Accounts: creation, look-up, naming, and the coin and progress figures the game reports.</summary>
public sealed class AccountStore(Database database)
{
    private const string Columns =
        "id, user_name, password_hash, is_guest, referral_code, referred_by, coins, cookies, last_stages, story_episode, " +
        "registered_at, match_count, win_count, online_score, vip_win_count, gold_count, silver_count, bronze_count, word_progress, client_code, reset_demanded";

    /// <summary>Null when the name is taken.</summary>
    public async Task<Account?> CreateAsync(string userName, string passwordHash, string? clientCode, long now)
    {
        bool guest = userName.StartsWith(Account.GuestPrefix, StringComparison.Ordinal);
        for (int attempt = 0; attempt < 5; attempt++)
        {
            if (await FindByNameAsync(userName) is not null) return null;
            try
            {
                return await database.WithConnectionAsync(c => new Sql(c,
                        "INSERT INTO accounts (user_name, password_hash, is_guest, client_code, referral_code, registered_at) " +
                        $"VALUES (@name, @hash, @guest, @client, @code, @now) RETURNING {Columns}")
                    .With("@name", userName).With("@hash", passwordHash).With("@guest", guest ? 1 : 0)
                    .With("@client", clientCode).With("@code", Secrets.NewReferralCode()).With("@now", now)
                    .SingleAsync(Read));
            }
            catch (DbException e) when (UniqueViolation.Is(e))
            {
                // either the name was taken meanwhile (seen on the next look-up) or the referral code collided
            }
        }
        return null;
    }

    /// <summary>The account a sign-in token belongs to, in one look-up; only the token's digest is compared.</summary>
    public static Task<Account?> FindByTokenDigestAsync(ReadSession s, string tokenDigest) =>
        s.Sql($"SELECT {AliasedColumns} FROM tokens t JOIN accounts a ON a.id = t.account_id WHERE t.token_hash = @hash")
            .With("@hash", tokenDigest).SingleAsync(Read);

    private static readonly string AliasedColumns = "a." + Columns.Replace(", ", ", a.");

    /// <summary>Asks the account's next initial-data or leaderboard call to reset the game; false for an unknown name.</summary>
    public async Task<bool> DemandResetAsync(string userName) => await database.WithConnectionAsync(c =>
        new Sql(c, "UPDATE accounts SET reset_demanded = 1 WHERE user_name = @name").With("@name", userName).ExecuteAsync()) == 1;

    /// <summary>Clears a pending reset demand; true only for the one call that clears it, so it is delivered once.</summary>
    public static async Task<bool> TakeResetDemandAsync(ReadSession s, long id) =>
        await s.Sql("UPDATE accounts SET reset_demanded = 0 WHERE id = @id AND reset_demanded = 1").With("@id", id).ExecuteAsync() == 1;

    public Task<Account?> FindByNameAsync(string userName) => database.WithConnectionAsync(c =>
        new Sql(c, $"SELECT {Columns} FROM accounts WHERE user_name = @name").With("@name", userName).SingleAsync(Read));

    public Task<Account?> FindAsync(long id) => database.WithConnectionAsync(c => FindAsync(c, null, id));

    public static Task<Account?> FindAsync(DbConnection c, DbTransaction? t, long id) =>
        new Sql(c, $"SELECT {Columns} FROM accounts WHERE id = @id", t).With("@id", id).SingleAsync(Read);

    public static Task<Account?> FindByReferralCodeAsync(DbConnection c, DbTransaction t, string code) =>
        new Sql(c, $"SELECT {Columns} FROM accounts WHERE referral_code = @code", t).With("@code", code).SingleAsync(Read);

    public static Task<Account?> FindByNameAsync(DbConnection c, DbTransaction t, string userName) =>
        new Sql(c, $"SELECT {Columns} FROM accounts WHERE user_name = @name", t).With("@name", userName).SingleAsync(Read);

    public static Task<int> NameAsync(DbConnection c, DbTransaction t, long id, string userName, string passwordHash) =>
        new Sql(c, "UPDATE accounts SET user_name = @name, password_hash = @hash, is_guest = 0 WHERE id = @id", t)
            .With("@name", userName).With("@hash", passwordHash).With("@id", id).ExecuteAsync();

    public Task UpdatePasswordHashAsync(long id, string passwordHash) => database.WithConnectionAsync(c =>
        new Sql(c, "UPDATE accounts SET password_hash = @hash WHERE id = @id").With("@hash", passwordHash).With("@id", id).ExecuteAsync());

    /// <summary>
    /// The game is played offline too, so its own coin and velmora counts and progress are taken as reported; a build
    /// that does not report velmora (null) leaves the stored count alone.
    /// </summary>
    public static Task<int> SyncAsync(DbConnection c, DbTransaction? t, long id, int coins, int? cookies, string? stages, int episode,
        string? clientCode) =>
        new Sql(c, "UPDATE accounts SET coins = @coins, cookies = COALESCE(@cookies, cookies), last_stages = COALESCE(@stages, last_stages), " +
                   "story_episode = @episode, client_code = COALESCE(@client, client_code) WHERE id = @id", t)
            .With("@coins", Math.Max(0, coins)).With("@cookies", cookies is int n ? Math.Max(0, n) : null)
            .With("@stages", stages).With("@episode", Math.Max(0, episode))
            .With("@client", clientCode).With("@id", id).ExecuteAsync();

    /// <summary>Takes coins only if the balance covers them, in one statement, so concurrent charges never overdraw.</summary>
    public static async Task<bool> ChargeAsync(DbConnection c, DbTransaction? t, long id, int price) =>
        price <= 0 || await new Sql(c, "UPDATE accounts SET coins = coins - @price WHERE id = @id AND coins >= @price", t)
            .With("@price", price).With("@id", id).ExecuteAsync() == 1;

    /// <summary>
    /// Adds to both balances, each stopping at the largest value its column holds: the game may report any balance
    /// up to that limit, and a gift on top of it must neither overflow the column nor make the row unreadable.
    /// </summary>
    public static Task<int> CreditAsync(DbConnection c, DbTransaction? t, long id, int coins, int cookies) =>
        new Sql(c, "UPDATE accounts SET " +
                   "coins = CASE WHEN coins > @max - @coins THEN @max ELSE coins + @coins END, " +
                   "cookies = CASE WHEN cookies > @max - @cookies THEN @max ELSE cookies + @cookies END WHERE id = @id", t)
            .With("@coins", Math.Max(0, coins)).With("@cookies", Math.Max(0, cookies)).With("@max", int.MaxValue).With("@id", id).ExecuteAsync();

    /// <summary>Takes the second currency back, never below zero.</summary>
    public static Task<int> DebitCookiesAsync(DbConnection c, DbTransaction t, long id, int cookies) =>
        new Sql(c, "UPDATE accounts SET cookies = CASE WHEN cookies > @n THEN cookies - @n ELSE 0 END WHERE id = @id", t)
            .With("@n", cookies).With("@id", id).ExecuteAsync();

    public static Task<int> SetWordProgressAsync(DbConnection c, DbTransaction t, long id, string progress) =>
        new Sql(c, "UPDATE accounts SET word_progress = @p WHERE id = @id", t).With("@p", progress).With("@id", id).ExecuteAsync();

    public static Task<int> RecordMatchAsync(DbConnection c, DbTransaction t, long id, bool won, int points, bool vipWin) =>
        new Sql(c, "UPDATE accounts SET match_count = match_count + 1, win_count = win_count + @won, " +
                   "online_score = online_score + @points, vip_win_count = vip_win_count + @vip WHERE id = @id", t)
            .With("@won", won ? 1 : 0).With("@points", points).With("@vip", vipWin ? 1 : 0).With("@id", id).ExecuteAsync();

    /// <summary>A random named player other than the asker, found by probing the id range instead of sorting it.</summary>
    public static async Task<Account?> RandomOpponentAsync(DbConnection c, DbTransaction t, long exceptId, Random random)
    {
        long top = await new Sql(c, "SELECT MAX(id) FROM accounts", t).ScalarAsync() ?? 0;
        if (top == 0) return null;
        long start = random.NextInt64(1, top + 1);
        const string pick = $"SELECT {Columns} FROM accounts WHERE is_guest = 0 AND id <> @me AND id >= @from ORDER BY id LIMIT 1";
        return await new Sql(c, pick, t).With("@me", exceptId).With("@from", start).SingleAsync(Read)
            ?? await new Sql(c, pick, t).With("@me", exceptId).With("@from", 0).SingleAsync(Read);
    }

    internal static Account Read(DbDataReader r) => new(
        r.Long(0), r.GetString(1), r.GetString(2), r.Flag(3), r.GetString(4), r.NullableLong(5),
        r.Int(6), r.Int(7), r.Text(8), r.Int(9), r.Long(10),
        r.Int(11), r.Int(12), r.Int(13), r.Int(14), r.Int(15), r.Int(16), r.Int(17), r.GetString(18), r.Text(19), r.Flag(20));
}
