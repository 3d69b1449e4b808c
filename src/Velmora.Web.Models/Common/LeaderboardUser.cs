namespace BaseClassLibrary.Models.Common;

/// <summary>One row of a leaderboard.</summary>
public class LeaderboardUser
{
    public long Rank { get; set; }
    public string? DisplayName { get; set; }
    public int Score { get; set; }
    /// <summary>This row is the asking player.</summary>
    public bool IsUser { get; set; }
}
