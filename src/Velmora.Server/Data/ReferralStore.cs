using System.Data.Common;
using Velmora.Server.Security;
using Velmora.Web.Models.Redis;

namespace Velmora.Server.Data;

/// <summary>Referral gifts: one per device (kept as a digest), paid to the friend whose code was entered.</summary>
public static class ReferralStore
{
    /// <summary>False when this device has had its referral gift already.</summary>
    public static async Task<bool> ClaimDeviceAsync(DbConnection c, DbTransaction t, string deviceId, long accountId, long now)
    {
        // ON CONFLICT rather than look-then-insert: two sign-ups from one device at once still get one gift
        return await new Sql(c, "INSERT INTO referral_devices (device_hash, account_id, used_at) VALUES (@h, @id, @now) " +
                                "ON CONFLICT (device_hash) DO NOTHING", t)
            .With("@h", Secrets.Digest(deviceId)).With("@id", accountId).With("@now", now).ExecuteAsync() == 1;
    }

    public static async Task RewardAsync(DbConnection c, DbTransaction t, long referrerId, long friendId, string friendName, int coins)
    {
        await new Sql(c, "UPDATE accounts SET referred_by = @by WHERE id = @id", t).With("@by", referrerId).With("@id", friendId).ExecuteAsync();
        await new Sql(c, "INSERT INTO referral_rewards (referrer_id, friend_name, coins) VALUES (@by, @name, @coins)", t)
            .With("@by", referrerId).With("@name", friendName).With("@coins", coins).ExecuteAsync();
    }

    public static async Task<bool> AnyUndeliveredAsync(DbConnection c, long referrerId) =>
        await new Sql(c, "SELECT 1 FROM referral_rewards WHERE referrer_id = @id AND delivered = 0 LIMIT 1")
            .With("@id", referrerId).ScalarAsync() is not null;

    /// <summary>The rewards not yet shown to the referrer; they are marked delivered as they are handed out.</summary>
    public static async Task<List<RedisReferralCoins>> TakeUndeliveredAsync(DbConnection c, DbTransaction t, long referrerId)
    {
        var rows = await new Sql(c, "SELECT id, friend_name, coins FROM referral_rewards WHERE referrer_id = @id AND delivered = 0", t)
            .With("@id", referrerId).ListAsync(r => (Id: r.Long(0), Name: r.GetString(1), Coins: r.Int(2)));
        foreach (var row in rows)
            await new Sql(c, "UPDATE referral_rewards SET delivered = 1 WHERE id = @id", t).With("@id", row.Id).ExecuteAsync();
        return rows.Select(r => new RedisReferralCoins { UserName = r.Name, Coins = r.Coins }).ToList();
    }
}
