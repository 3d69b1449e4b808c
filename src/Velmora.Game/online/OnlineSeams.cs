using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Device;
using Velmora.Game.Web;
using Velmora.Web.Models.Input;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Online;

/// <summary>Checks in the background that the server can be reached; exactly one action then runs on the main thread.</summary>
public interface IOnlineConnectivity
{
    void HasOnlineConnection(Action success, Action failed);
}

public sealed class InternetConnectivity(InternetConnection connection) : IOnlineConnectivity
{
    public void HasOnlineConnection(Action success, Action failed) => connection.HasOnlineConnection(success, failed);
}

/// <summary>No network at all: every check fails, still through the main-thread queue.</summary>
public sealed class NoConnectivity(Velmora.Engine.Hosting.MainThreadQueue mainThread) : IOnlineConnectivity
{
    public void HasOnlineConnection(Action success, Action failed) => mainThread.Enqueue(failed);
}

/// <summary>The two requests of a match: an opponent, and the enciphered result at time-up.</summary>
public interface IMatchServer
{
    void GetOpponent(MatchType matchType);

    /// <param name="playerScore">Decides the refund when the result cannot be delivered.</param>
    void SendData(OnlineData onlineData, int playerScore);
}

public sealed class WebMatchServer(WebServerGateway gateway) : IMatchServer
{
    public void GetOpponent(MatchType matchType) => gateway.Opponent.GetOpponent(matchType);
    public void SendData(OnlineData onlineData, int playerScore) => gateway.OnlineData.SendData(onlineData, playerScore);
}

/// <summary>No server configured: both requests fail the way an unreachable server does, so nothing waits forever.</summary>
public sealed class UnreachableMatchServer(Func<IWebScreens> screens) : IMatchServer
{
    public void GetOpponent(MatchType matchType)
    {
        screens().HideOnlineLoading();
        screens().ShowSorry(WebStrings.ConnectionProblem);
    }

    public void SendData(OnlineData onlineData, int playerScore)
    {
        screens().HideFinishingPanel();
        screens().ShowNoConnection();
    }
}

/// <summary>
/// The screens around the match (match type, character choice, opponent search, countdown, after-match, wheel,
/// popups). They are built over the gameplay screen, answer the server's replies through <see cref="IWebScreens"/>
/// and start the match through <see cref="OnlineMatch.StartMatch"/>.
/// </summary>
public interface IOnlineMenus : IWebScreens
{
    void Build(Node canvas, OnlineMatch match);

    /// <summary>The scene has started: show the first screen.</summary>
    void Open();

    /// <summary>A match starts: the pictures of the player's chosen character and the opponent's (null keeps the default).</summary>
    (ITexture? Player, ITexture? Opponent) MatchPictures() => (null, null);
}

/// <summary>What the menus may do with the match and read from it.</summary>
public sealed class OnlineMatch(OnlineGameplayScripts gameplay, Node gameplayMenu)
{
    /// <summary>The match screen; the menus hide it while one of theirs is shown.</summary>
    public Node GameplayMenu { get; } = gameplayMenu;

    public OnlineGameplayScripts Gameplay { get; } = gameplay;

    /// <summary>The countdown ended: show the match screen and start the clock.</summary>
    public void StartMatch()
    {
        GameplayMenu.Active = true;
        Gameplay.StartPlaying(-1);
    }

    /// <summary>Puts the two characters' pictures into the players' boxes.</summary>
    public void SetPictures(ITexture? player, ITexture? opponent)
    {
        SetPicture(Gameplay.playerImage, player);
        SetPicture(Gameplay.opponentImage, opponent);
    }

    private static void SetPicture(Node image, ITexture? picture)
    {
        if (picture is null) return;
        foreach (var child in image.Children)
            if (child.Name == "Avatar" && child.GetComponent<SpriteRenderer>() is { } sprite) sprite.Texture = picture;
    }

    public (int Player, int Opponent) FinalScores => (Gameplay.playerScore, Gameplay.opponentScore);

    /// <summary>The words of the match's rings: found on the board, extra, and missed.</summary>
    public Core.Words.LevelReview Review(Core.Words.WordClues clues) =>
        Core.Words.LevelReview.ForMatch(Gameplay.onlineLevelScript.currentLevels, Gameplay.playerCorrectAnswers, clues);

    public bool OpponentHasLeft => Gameplay.opponent.hasLeft;

    public bool IsMatchPaused => Gameplay.isPause;

    /// <summary>Leaving the mode: stop the swipe and every timed sequence of the match and the opponent.</summary>
    public void StopMatch() => Gameplay.StopMatch();

    public void SaveOnlineRecords(int record) => Gameplay.SaveOnlineRecords(record);
}
