using Velmora.Server.Security;

namespace Velmora.Server.Data;

/// <summary>Sign-in tokens. Only their digests are stored; a device keeps its token until it signs in again.</summary>
public sealed class TokenStore(Database database)
{
    public async Task<string> IssueAsync(long accountId, long now)
    {
        string token = Secrets.NewToken();
        await database.WithConnectionAsync(c =>
            new Sql(c, "INSERT INTO tokens (token_hash, account_id, created_at) VALUES (@hash, @id, @now)")
                .With("@hash", Secrets.Digest(token)).With("@id", accountId).With("@now", now).ExecuteAsync());
        return token;
    }

    public Task<long?> ResolveAsync(string token) => database.WithConnectionAsync(c =>
        new Sql(c, "SELECT account_id FROM tokens WHERE token_hash = @hash").With("@hash", Secrets.Digest(token)).ScalarAsync());
}
