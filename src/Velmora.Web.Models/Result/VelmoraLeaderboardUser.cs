/*
 * Extends the common leaderboard row with medal counts, VIP wins and the board it belongs to, sent
 * as a number.
 */
using BaseClassLibrary.Models.Common;
using Velmora.Web.Helpers;

namespace Velmora.Web.Models.Result;

public class VelmoraLeaderboardUser : LeaderboardUser
{
    public int GoldRankCount { get; set; }
    public int SilverRankCount { get; set; }
    public int BronzeRankCount { get; set; }
    public WireEnums.LeaderboardType LeaderboardType { get; set; }
    public int VipWinCount { get; set; }
}
