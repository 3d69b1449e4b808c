using Velmora.Web.Models.Redis;

namespace Velmora.Web.Models.Result;

public class GetInitialDataResult : BaseResult
{
    public List<ClientPresent>? Presents { get; set; }
    /// <summary>Friends who used the player's referral code, with the coins each brought.</summary>
    public List<RedisReferralCoins>? ReferralCoins { get; set; }
    public int League { get; set; }
    /// <summary>The player's place on the total board; absent for guests and from servers that do not send it.</summary>
    public long? UserRank { get; set; }
    public int? OnlineMatchCount { get; set; }
    public int? OnlineWinCount { get; set; }
    public GameWord? GameWord { get; set; }
    public string? ReferralCode { get; set; }
    public int Cookies { get; set; }
    /// <summary>Whether the cross-promotion button is shown.</summary>
    public bool Activator { get; set; }
    public OnlineConfig? OnlineConfig { get; set; }
    /// <summary>Owned characters as a text list.</summary>
    public string? Characters { get; set; }
}
