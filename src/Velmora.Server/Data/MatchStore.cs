using System.Data.Common;
using Velmora.Server.Security;
using Velmora.Web.Helpers;

namespace Velmora.Server.Data;

/// <summary>
/// Online matches. A match's key is kept in clear only while its result is awaited (the result is enciphered
/// with it) and dropped once a result is taken, so a replayed record finds nothing to open.
/// </summary>
public sealed class MatchStore(Database database)
{
    public sealed record Match(long Id, long AccountId, string? Key, VelmoraEnums.MatchType Type, int Fee,
        IReadOnlyList<string> LevelIds, long CreatedAt, int? Outcome, string? Wheel, int Respins, int? LandingLetter);

    /// <summary>Outcomes as stored: the result's standing, or why the match ended without one.</summary>
    public const int Abandoned = -1, Rejected = -2, Lost = 0, Drawn = 1, Won = 3;

    private const string Columns = "id, account_id, match_key, match_type, fee, level_ids, created_at, outcome, wheel, respins, landing_letter";

    private string LockRow => database.Dialect == SqlDialect.Postgres ? " FOR UPDATE" : "";

    public static async Task CreateAsync(DbConnection c, DbTransaction t, long accountId, string key,
        VelmoraEnums.MatchType type, int fee, IEnumerable<string> levelIds, long now)
    {
        // a new match ends any earlier one still waiting: the player left it
        await new Sql(c, "UPDATE matches SET finished_at = @now, match_key = NULL, outcome = @out WHERE account_id = @id AND finished_at IS NULL", t)
            .With("@now", now).With("@out", Abandoned).With("@id", accountId).ExecuteAsync();
        await new Sql(c, "INSERT INTO matches (account_id, key_hash, match_key, match_type, fee, level_ids, created_at) " +
                         "VALUES (@id, @hash, @key, @type, @fee, @levels, @now)", t)
            .With("@id", accountId).With("@hash", Secrets.Digest(key)).With("@key", key).With("@type", (int)type)
            .With("@fee", fee).With("@levels", string.Join(';', levelIds)).With("@now", now).ExecuteAsync();
    }

    public Task<Match?> OpenAsync(DbConnection c, DbTransaction t, long accountId) =>
        new Sql(c, $"SELECT {Columns} FROM matches WHERE account_id = @id AND finished_at IS NULL ORDER BY id DESC LIMIT 1{LockRow}", t)
            .With("@id", accountId).SingleAsync(Read);

    public Task<Match?> FindByKeyAsync(DbConnection c, DbTransaction t, string key) =>
        new Sql(c, $"SELECT {Columns} FROM matches WHERE key_hash = @hash{LockRow}", t).With("@hash", Secrets.Digest(key)).SingleAsync(Read);

    /// <summary>False when another request finished the match first.</summary>
    public static async Task<bool> FinishAsync(DbConnection c, DbTransaction t, long id, int outcome, string? wheel, long now) =>
        await new Sql(c, "UPDATE matches SET finished_at = @now, match_key = NULL, outcome = @out, wheel = @wheel " +
                         "WHERE id = @id AND finished_at IS NULL", t)
            .With("@now", now).With("@out", outcome).With("@wheel", wheel).With("@id", id).ExecuteAsync() == 1;

    /// <summary>False when another re-spin of the same wheel got in first.</summary>
    public static async Task<bool> RespinAsync(DbConnection c, DbTransaction t, long id, int seenRespins, string wheel) =>
        await new Sql(c, "UPDATE matches SET respins = respins + 1, wheel = @wheel, landing_letter = NULL WHERE id = @id AND respins = @seen", t)
            .With("@wheel", wheel).With("@id", id).With("@seen", seenRespins).ExecuteAsync() == 1;

    public static Task<int> SetLandingLetterAsync(DbConnection c, DbTransaction t, long id, int? position) =>
        new Sql(c, "UPDATE matches SET landing_letter = @p WHERE id = @id", t).With("@p", position).With("@id", id).ExecuteAsync();

    private static Match Read(DbDataReader r) => new(
        r.Long(0), r.Long(1), r.Text(2), (VelmoraEnums.MatchType)r.Int(3), r.Int(4),
        r.GetString(5).Split(';', StringSplitOptions.RemoveEmptyEntries), r.Long(6),
        r.IsDBNull(7) ? null : r.Int(7), r.Text(8), r.Int(9), r.IsDBNull(10) ? null : r.Int(10));
}
