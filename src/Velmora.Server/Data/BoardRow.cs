using System.Data.Common;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Data;

/// <summary>One player's line on one board, as read; <see cref="Part"/> says which slice of a read it came from.</summary>
public sealed record BoardRow(WireEnums.LeaderboardType Board, long AccountId, int Score, string Name,
    int Gold, int Silver, int Bronze, int VipWins, int Part, long Rank)
{
    /// <summary>The columns <see cref="Read"/> expects after the board number, for "bs" joined with "a".</summary>
    public const string Columns = "bs.account_id, bs.score, a.user_name, a.gold_count, a.silver_count, a.bronze_count, a.vip_win_count";

    /// <summary>Reads board, <see cref="Columns"/>, part and rank, in that order.</summary>
    public static BoardRow Read(DbDataReader r) => new((WireEnums.LeaderboardType)r.Int(0), r.Long(1), r.Int(2), r.GetString(3),
        r.Int(4), r.Int(5), r.Int(6), r.Int(7), r.Int(8), r.Long(9));

    public VelmoraLeaderboardUser Shape(long callerId) => new()
    {
        Rank = Rank,
        DisplayName = Name,
        Score = Score,
        IsUser = AccountId == callerId,
        GoldRankCount = Gold,
        SilverRankCount = Silver,
        BronzeRankCount = Bronze,
        LeaderboardType = Board,
        VipWinCount = VipWins,
    };
}
