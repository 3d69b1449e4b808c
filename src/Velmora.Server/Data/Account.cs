namespace Velmora.Server.Data;

/// <summary>One stored player.</summary>
public sealed record Account(
    long Id, string UserName, string PasswordHash, bool IsGuest, string ReferralCode, long? ReferredBy,
    int Coins, int Cookies, string? LastStages, int StoryEpisode, long RegisteredAt,
    int MatchCount, int WinCount, int OnlineScore, int VipWinCount, int GoldCount, int SilverCount, int BronzeCount,
    string WordProgress, string? ClientCode, bool ResetDemanded = false)
{
    public const string GuestPrefix = "User@";

    /// <summary>The player's league, derived from online points so it never needs its own bookkeeping.</summary>
    public int League => 1 + Math.Min(OnlineScore / 30, 19);

    /// <summary>Whether a report of the game's own figures would change anything (most reports repeat them).</summary>
    public bool DiffersFrom(int coins, int? cookies, string? stages, int episode, string? clientCode) =>
        Coins != Math.Max(0, coins) || (cookies is int c && Cookies != Math.Max(0, c))
        || (stages is not null && stages != LastStages) || StoryEpisode != Math.Max(0, episode)
        || (clientCode is not null && clientCode != ClientCode);
}
