namespace Velmora.Server.Data;

/// <summary>One stored player.</summary>
public sealed record Account(
    long Id, string UserName, string PasswordHash, bool IsGuest, string ReferralCode, long? ReferredBy,
    int Coins, int Cookies, string? LastStages, int StoryEpisode, long RegisteredAt,
    int MatchCount, int WinCount, int OnlineScore, int VipWinCount, int GoldCount, int SilverCount, int BronzeCount,
    string WordProgress)
{
    public const string GuestPrefix = "User@";

    /// <summary>The player's league, derived from online points so it never needs its own bookkeeping.</summary>
    public int League => 1 + Math.Min(OnlineScore / 30, 19);
}
