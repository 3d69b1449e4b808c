using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// The leaderboard's part of the screens the server's answers reach: a sign-up begun from the leaderboard tab
/// opens the popup, and a leaderboard answer fills the boards and the menu's scoreboard.
/// </summary>
public sealed class LeaderboardWebScreen : IWebScreens
{
    // through the menu's link, which builds the popup if it was never shown
    public void ShowLeaderboardPopup() => MainMenuScript.instance?.Links.ShowLeaderboard();

    public void LeaderboardArrived(SendDataResult result)
    {
        LeaderboardScript.instance?.LeaderboardArrived(result);
        MainMenuScript.instance?.SetTabloValues();
    }
}
