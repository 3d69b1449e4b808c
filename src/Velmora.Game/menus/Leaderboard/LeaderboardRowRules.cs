using System.Globalization;
using System.Text;
using Velmora.Web.Models.Result;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>Which picture sits beside a row's score.</summary>
public enum ScoreIcon { Velmora, Word }

/// <summary>What one row shows, worked out from the server's record; numbers are plain digits (the text nodes show them Persian).</summary>
public sealed record LeaderboardRowView(
    string RankText,
    string NameText,
    bool IsGuest,
    bool IsUser,
    ScoreIcon Icon,
    string ScoreText,
    int MedalCount,
    int VipWinCount,
    int Podium)
{
    public bool ShowsMedalBadge => MedalCount > 0;
    public bool ShowsVipWinBadge => VipWinCount > 0;
}

/// <summary>How the server's leaderboard records become rows.</summary>
public static class LeaderboardRowRules
{
    public const string GuestPrefix = "User@";

    /// <summary>The player's own row is tinted this colour.</summary>
    public const string UserTint = "#FF51D9FF";

    /// <summary>
    /// The rows of one list: its top users, then the users around the player, each marked with the list it is shown
    /// in. A player near the top is in both parts; the second copy (same rank and name) is left out.
    /// </summary>
    public static IReadOnlyList<VelmoraLeaderboardUser> Rows(LeaderboardResult? list, LeaderboardType type)
    {
        if (list is null) return [];
        var rows = new List<VelmoraLeaderboardUser>();
        foreach (var part in new[] { list.TopUsersLeaderboard, list.RelativeLeaderboard })
        {
            if (part is null) continue;
            foreach (var user in part)
            {
                // a null entry in a server list is skipped rather than shown as an empty row
                if (user is null) continue;
                if (ReferenceEquals(part, list.RelativeLeaderboard) && rows.Any(shown => shown.Rank == user.Rank && shown.DisplayName == user.DisplayName))
                    continue;
                user.LeaderboardType = (Velmora.Web.Helpers.WireEnums.LeaderboardType)type;
                rows.Add(user);
            }
        }
        return rows;
    }

    public static bool IsGuest(string? displayName) =>
        displayName is not null && displayName.StartsWith(GuestPrefix, StringComparison.Ordinal);

    public static string DisplayName(string? displayName) => IsGuest(displayName) ? LeaderboardStrings.Guest : displayName ?? "";

    /// <summary>Three for each gold place, two for each silver, one for each bronze.</summary>
    public static int MedalCount(VelmoraLeaderboardUser user) =>
        3 * user.GoldRankCount + 2 * user.SilverRankCount + user.BronzeRankCount;

    /// <summary>1, 2 or 3 for the gold, silver and bronze places; 0 for every other rank.</summary>
    public static int Podium(long rank) => rank is >= 1 and <= 3 ? (int)rank : 0;

    public static LeaderboardRowView Describe(VelmoraLeaderboardUser user) => new(
        Number(user.Rank),
        DisplayName(user.DisplayName),
        IsGuest(user.DisplayName),
        user.IsUser,
        (LeaderboardType)user.LeaderboardType == LeaderboardType.Vip ? ScoreIcon.Word : ScoreIcon.Velmora,
        Number(user.Score),
        MedalCount(user),
        user.VipWinCount,
        Podium(user.Rank));

    /// <summary>
    /// A gap is drawn where players are missing between two rows, between the top of the list and the rows around
    /// the player. Tied players share a rank and the next rank skips past them (1, 2, 2, 4), so the jump after
    /// a tie is no gap: <paramref name="tiedWithPrevious"/> counts the rows shown with the previous row's rank.
    /// </summary>
    public static bool GapBetween(VelmoraLeaderboardUser previous, VelmoraLeaderboardUser next, int tiedWithPrevious = 1) =>
        next.Rank > previous.Rank + Math.Max(1, tiedWithPrevious);

    /// <summary>
    /// The picture of a registered name, the same on every device and every run (the string hash of .NET is
    /// not); null for a guest, who is drawn with an initial.
    /// </summary>
    public static int? AvatarIndex(string? displayName, int avatarCount)
    {
        if (avatarCount <= 0 || string.IsNullOrEmpty(displayName) || IsGuest(displayName)) return null;
        uint hash = 2166136261;
        foreach (char c in displayName) hash = (hash ^ c) * 16777619;
        return (int)(hash % (uint)avatarCount);
    }

    /// <summary>The first letter of the shown name, for a face drawn without a picture.</summary>
    public static string Initial(string shownName)
    {
        foreach (var rune in shownName.EnumerateRunes())
            if (Rune.IsLetterOrDigit(rune)) return rune.ToString();
        return "?";
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
