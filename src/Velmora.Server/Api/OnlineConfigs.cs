using Velmora.Server.Settings;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Api;

/// <summary>The online mode's settings as the game reads them, with the VIP time left worked out for now.</summary>
public static class OnlineConfigs
{
    public static OnlineConfig For(OnlineSettings s, DateTimeOffset now, string ownHealthUrl) => new()
    {
        NormalText = s.NormalText, NormalDescription = s.NormalDescription, NormalFee = s.NormalFee,
        ProText = s.ProText, ProDescription = s.ProDescription, ProFee = s.ProFee,
        VipText = s.VipText, VipDescription = s.VipDescription, VipFee = s.VipFee,
        VipRemaining = VipRemaining(s, now),
        GameTime = s.GameTime, CheckUrl = string.IsNullOrWhiteSpace(s.CheckUrl) ? ownHealthUrl : s.CheckUrl, LeaderboardTitle = s.LeaderboardTitle,
    };

    /// <summary>Zero closes VIP matches. Without a set closing time they run to the end of each week (Friday 00:00 UTC).</summary>
    public static TimeSpan VipRemaining(OnlineSettings s, DateTimeOffset now)
    {
        DateTimeOffset closes = s.VipClosesAt is DateTime at
            ? new DateTimeOffset(DateTime.SpecifyKind(at, DateTimeKind.Utc))
            : NextFriday(now);
        var left = closes - now;
        // whole seconds: the wire form has no fractions
        return left <= TimeSpan.Zero ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Floor(left.TotalSeconds));
    }

    private static DateTimeOffset NextFriday(DateTimeOffset now)
    {
        var day = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        int days = ((int)DayOfWeek.Friday - (int)day.DayOfWeek + 7) % 7;
        return day.AddDays(days == 0 ? 7 : days);
    }
}
