namespace Velmora.Web.Models.Redis;

/// <summary>A friend who used the player's referral code, and the coins that brought.</summary>
public class RedisReferralCoins
{
    public string? UserName { get; set; }
    public int Coins { get; set; }
}
