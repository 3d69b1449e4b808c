using System.Globalization;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>The player's standing as the last leaderboard answer gave it.</summary>
public sealed record LeaderboardStanding(string? UserRank, int OnlineMatchCount, int OnlineWinCount, string? League);

/// <summary>The six lines of the home tab's scoreboard, top to bottom.</summary>
public static class Scoreboard
{
    public const string Unknown = "-";

    /// <summary>Rank, levels passed, online matches, online wins, league, velmora.</summary>
    public static string[] Values(LeaderboardStanding? standing, int levelsPassed, int velmora) =>
    [
        string.IsNullOrEmpty(standing?.UserRank) ? Unknown : standing.UserRank,
        Number(levelsPassed),
        // without an answer from the server the counts are unknown, not zero
        standing is null ? Unknown : Number(standing.OnlineMatchCount),
        standing is null ? Unknown : Number(standing.OnlineWinCount),
        standing?.League ?? "",
        Number(velmora),
    ];

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
