using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// What the online screens need from outside the flow: the server calls, the connectivity check, the match's
/// final scores and opponent state (kept by the gameplay), the tutorial hooks and a random source. Anything not
/// given gets a working default.
/// </summary>
public sealed class OnlineFlowSeams
{
    public IOnlineRequests? Requests { get; init; }
    public IConnectionCheck? Connection { get; init; }
    public IInfoLog Log { get; init; } = new ConsoleInfoLog();
    public IOnlineTutorialHooks Tutorial { get; init; } = new NoOnlineTutorialHooks();
    public Random? Random { get; init; }
    /// <summary>The two final scores of the match just played (the gameplay's).</summary>
    public Func<(int Player, int Opponent)> FinalScores { get; init; } = () => (0, 0);
    /// <summary>The review of the match just played, for the after-match screen; null offers none.</summary>
    public Func<Core.Words.LevelReview>? MatchReview { get; init; }
    /// <summary>Whether the simulated opponent has left the match; it then sends no stickers.</summary>
    public Func<bool> OpponentHasLeft { get; init; } = () => false;
    /// <summary>Whether no match is running (the gameplay's pause flag).</summary>
    public Func<bool> IsMatchPaused { get; init; } = () => true;
    /// <summary>Keeps a finished match's record (3, 1 or 0); by default appended to the stored list.</summary>
    public Action<int>? SaveRecord { get; init; }
    /// <summary>An analytics event for the match-type choice.</summary>
    public Action<string>? TrackEvent { get; init; }
}

/// <summary>The online steps of the tutorial; each is called as its screen appears.</summary>
public interface IOnlineTutorialHooks
{
    void ModeSelect() { }
    void CharacterSelect() { }
    void BeforeMatch() { }
    void AfterMatch() { }
    void Wheel() { }
    /// <summary>The back key: true when the guide used it (closing its bubble).</summary>
    bool HandleBack() => false;
}

public sealed class NoOnlineTutorialHooks : IOnlineTutorialHooks;
