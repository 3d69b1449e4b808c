using System.Globalization;
using Velmora.Game.Menus.MainMenu;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// The main menu's way into the leaderboard: the two members of its links that belong to this popup. While the
/// popup is shown the menu's tab swipe is held, so a drag down the list does not slide the menu sideways too. The
/// popup is built the first time it is asked for, not with the menu, whose first frame it would only slow.
/// </summary>
public sealed class LeaderboardMenuLink
{
    private readonly Func<Leaderboard>? _build;
    private readonly Action<string> _toast;
    private readonly Func<MainMenuScript?> _menu;
    private Leaderboard? _popup;

    /// <param name="build">Builds the popup on the menu's canvas; null where there is none (the link then says it is offline).</param>
    /// <param name="toast">Shows a short message.</param>
    /// <param name="menu">The menu whose swipe is held while the popup is shown; by default the running one.</param>
    public LeaderboardMenuLink(Func<Leaderboard>? build, Action<string> toast, Func<MainMenuScript?>? menu = null)
    {
        _build = build;
        _toast = toast;
        _menu = menu ?? (() => MainMenuScript.instance);
    }

    /// <summary>Whether the popup has been built (asked for once).</summary>
    public bool IsBuilt => _popup is not null;

    /// <summary>For <see cref="IMenuLinks.ShowLeaderboard"/>; the menu has already sent guests to sign-up.</summary>
    public void ShowLeaderboard()
    {
        if (_build is null) _toast(MainMenuStrings.NotAvailableOffline);
        else (_popup ??= Build(_build)).Show();
    }

    private Leaderboard Build(Func<Leaderboard> build)
    {
        var popup = build();
        popup.Opened += () => _menu()?.swipeMenu.DisableDragMenu();
        popup.Closed += () =>
        {
            // the mode-select screen keeps the swipe off; only the tabs bring it back
            if (_menu() is { IsMainPanelShown: true } shown) shown.swipeMenu.EnableDragMenu();
        };
        return popup;
    }

    /// <summary>
    /// For <see cref="IMenuLinks.LastStanding"/>: the player's standing from the last leaderboard answer, or before
    /// the leaderboard was ever opened, from the initial data.
    /// </summary>
    public LeaderboardStanding? LastStanding() =>
        Standing(Web.LeaderboardWebServices.result) ?? Standing(Web.InitialDataWebServices.result);

    /// <summary>Null when the initial data carried no standing (a guest, or a server that does not send one).</summary>
    public static LeaderboardStanding? Standing(GetInitialDataResult? result)
    {
        if (result?.OnlineMatchCount is not int matches) return null;
        string? rank = result.UserRank?.ToString(CultureInfo.InvariantCulture);
        string? league = result.League > 0 ? result.League.ToString(CultureInfo.InvariantCulture) : null;
        return new LeaderboardStanding(rank, matches, result.OnlineWinCount ?? 0, league);
    }

    /// <summary>Null until an answer with boards has arrived; the rank is the player's place on the total board.</summary>
    public static LeaderboardStanding? Standing(SendDataResult? result)
    {
        if (result is null || (result.Leaderboard ?? result.OnlineLeaderboard ?? result.VipLeaderboard) is null) return null;
        string? rank = result.Leaderboard is { } total ? total.UserRank.ToString(CultureInfo.InvariantCulture) : null;
        string? league = result.League?.ToString(CultureInfo.InvariantCulture);
        return new LeaderboardStanding(rank, result.OnlineMatchCount, result.OnlineWinCount, league);
    }
}
