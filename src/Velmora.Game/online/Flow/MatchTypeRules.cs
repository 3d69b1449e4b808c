using System.Globalization;
using Velmora.Web.Models.Result;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Online.Flow;

/// <summary>Which match types the player may choose and what the match-type screen writes about them.</summary>
public static class MatchTypeRules
{
    public static int FeeOf(OnlineConfig? config, MatchType type) => config is null ? 0 : type switch
    {
        MatchType.Pro => config.ProFee,
        MatchType.VIP => config.VipFee,
        _ => config.NormalFee,
    };

    /// <summary>
    /// Whether a choice goes on to the character screen. Until the first match is finished only Normal can be
    /// played, and it is free; VIP closes when its time is up.
    /// </summary>
    public static bool CanChoose(MatchType type, int coins, int onlinePlayCount, OnlineConfig? config)
    {
        if (type == MatchType.Normal) return onlinePlayCount == 0 || coins >= FeeOf(config, type);
        if (onlinePlayCount == 0) return false;
        if (type == MatchType.VIP && IsVipClosed(config)) return false;
        return coins >= FeeOf(config, type);
    }

    /// <summary>True when coins are the only reason the match type cannot be chosen.</summary>
    public static bool IsShortOfCoinsOnly(MatchType type, int coins, int onlinePlayCount, OnlineConfig? config) =>
        !CanChoose(type, coins, onlinePlayCount, config) && CanChoose(type, int.MaxValue, onlinePlayCount, config);

    public static bool IsVipClosed(OnlineConfig? config) => config is null || config.VipRemaining == TimeSpan.Zero;

    /// <summary>The VIP time left as the screen writes it, unshaped: days and hours, else hours and minutes, "-" when closed.</summary>
    public static string VipTimerText(TimeSpan remaining)
    {
        if (remaining == TimeSpan.Zero) return OnlineFlowStrings.VipClosed;
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return remaining.Days > 0
            ? string.Format(CultureInfo.InvariantCulture, OnlineFlowStrings.VipDays, remaining.Days, remaining.Hours)
            : string.Format(CultureInfo.InvariantCulture, OnlineFlowStrings.VipHours, remaining.Hours, remaining.Minutes);
    }

    /// <summary>Server texts mark their line breaks with "&amp;".</summary>
    public static string Lines(string? serverText) => (serverText ?? "").Replace("&", "\r\n", StringComparison.Ordinal);

    /// <summary>The name a player is shown by: guests are all "کاربر مهمان".</summary>
    public static string DisplayName(string? userName) =>
        userName is null || userName.StartsWith(OnlineFlowStrings.GuestPrefix, StringComparison.Ordinal) ? OnlineFlowStrings.Guest : userName;
}
