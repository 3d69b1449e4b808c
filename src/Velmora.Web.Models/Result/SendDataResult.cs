/*
 * Answers a standing report with up to three boards; a board or the league may be null, while the
 * counts are plain numbers.
 */
namespace Velmora.Web.Models.Result;

/// <summary>The three leaderboards and the player's standing.</summary>
public class SendDataResult : BaseResult
{
    public LeaderboardResult? Leaderboard { get; set; }
    public int Cookies { get; set; }
    public int? League { get; set; }
    public LeaderboardResult? OnlineLeaderboard { get; set; }
    public LeaderboardResult? VipLeaderboard { get; set; }
    public int OnlineMatchCount { get; set; }
    public int OnlineWinCount { get; set; }
}
