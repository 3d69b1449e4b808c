using System.Data.Common;
using Velmora.Web.Helpers;

namespace Velmora.Server.Data;

/// <summary>Gift codes: single-use (one redemption in all) or counted (up to N players, once each).</summary>
public sealed class GiftCodeStore(Database database)
{
    public sealed record Redemption(VelmoraEnums.MessageType Outcome, int Coins);

    public static string Normalize(string code) => code.Trim().ToUpperInvariant();

    public Task CreateAsync(string code, int coins, int maxUses, long? expiresAt) => database.WithConnectionAsync(c =>
        new Sql(c, "INSERT INTO gift_codes (code, coins, max_uses, expires_at) VALUES (@code, @coins, @uses, @exp)")
            .With("@code", Normalize(code)).With("@coins", coins).With("@uses", maxUses).With("@exp", expiresAt).ExecuteAsync());

    public Task<Redemption> RedeemAsync(long accountId, string rawCode, long now) => database.InTransactionAsync(async (c, t) =>
    {
        string code = Normalize(rawCode);
        var gift = await new Sql(c, "SELECT coins, max_uses, used_count, expires_at FROM gift_codes WHERE code = @code", t)
            .With("@code", code).SingleAsync(r => new { Coins = r.Int(0), MaxUses = r.Int(1), Used = r.Int(2), Expires = r.NullableLong(3) });
        if (gift is null) return new Redemption(VelmoraEnums.MessageType.InvalidCode, 0);
        if (gift.Expires is long expires && expires <= now) return new Redemption(VelmoraEnums.MessageType.ExpiredCode, 0);
        // The redemption row goes in first: a second redemption by the same player, even one running at the
        // same moment on another connection, waits for this one and then inserts nothing.
        int claimed = await new Sql(c, "INSERT INTO gift_redemptions (code, account_id) VALUES (@code, @id) ON CONFLICT DO NOTHING", t)
            .With("@code", code).With("@id", accountId).ExecuteAsync();
        if (claimed == 0) return new Redemption(VelmoraEnums.MessageType.DuplicateCode, 0);

        // the guard in the statement, not the read above, is what stops two players taking the last use
        int taken = await new Sql(c, "UPDATE gift_codes SET used_count = used_count + 1 WHERE code = @code AND used_count < max_uses", t)
            .With("@code", code).ExecuteAsync();
        if (taken == 0)
        {
            await new Sql(c, "DELETE FROM gift_redemptions WHERE code = @code AND account_id = @id", t)
                .With("@code", code).With("@id", accountId).ExecuteAsync();
            return new Redemption(gift.MaxUses == 1 ? VelmoraEnums.MessageType.DuplicateCode : VelmoraEnums.MessageType.ExceedCount, 0);
        }
        await AccountStore.CreditAsync(c, t, accountId, gift.Coins, 0);
        return new Redemption(VelmoraEnums.MessageType.Successful, gift.Coins);
    });
}
