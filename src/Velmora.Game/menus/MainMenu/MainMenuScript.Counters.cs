using System.Globalization;
using System.Text;
using Velmora.Game.Core;
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Menus.MainMenu;

// The coin and star counters, the scoreboard and the league progress.
public sealed partial class MainMenuScript
{
    private readonly StringBuilder _tablo = new();
    private object? _scoreboardSource;

    public void SetUiElements()
    {
        var player = GameManager.instance?.player;
        coinText.Text = Number(player?.CoinCount ?? 0);
        string stars = Number(player is null ? 0 : StarScripts.totalStars(player));
        starText.Text = stars;
        topStarText.Text = stars;
        ApplyMute(GameManager.instance?.isMute ?? false);
        SetTabloValues();
    }

    public void SetTabloValues()
    {
        var manager = GameManager.instance;
        _scoreboardSource = Web.InitialDataWebServices.result;
        if (leaderboardHintText is not null)
            leaderboardHintText.Text = IsRegistered() ? MainMenuStrings.LeaderboardHintSignedIn : MainMenuStrings.LeaderboardHint;
        int velmora = manager?.player?.VelmoraCount ?? 0;
        var values = Scoreboard.Values(_links.LastStanding(), manager?.GetAllLevelsPassedCount() ?? 0, velmora);
        _tablo.Clear();
        // one value a line; the text node shapes each line as it lays the text out
        foreach (string value in values) _tablo.Append(value).Append('\n');
        tabloValuesText.Text = _tablo.ToString();

        var league = LeagueProgress.Of(velmora);
        cookieForNextLeague.Text = league.ToGoText;
        currentLeagueProgress.Text = league.ReachedText;
        leagueProgressBar.Scale = leagueProgressBar.Scale with { X = league.Fill };
    }

    /// <summary>Adds coins with a swell of the coin counter; <paramref name="duration"/> is not used.</summary>
    public void IncrementCoins(int increasedCoins, float duration) => coinBox.IncrementCoins(increasedCoins, duration);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
