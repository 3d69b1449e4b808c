namespace Velmora.Web.Models.Result;

/// <summary>One board: its top and the rows around the player.</summary>
public class LeaderboardResult
{
    public List<VelmoraLeaderboardUser>? TopUsersLeaderboard { get; set; }
    public List<VelmoraLeaderboardUser>? RelativeLeaderboard { get; set; }
    public long UserRank { get; set; }
}
