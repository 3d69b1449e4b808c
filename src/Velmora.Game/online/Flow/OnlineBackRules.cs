namespace Velmora.Game.Online.Flow;

/// <summary>The online screen in front, for the back key.</summary>
public enum OnlineScreen { MatchType, Characters, OpponentFinder, BeforeAfter, Gameplay }

/// <summary>What the back key does on the online screens.</summary>
public enum OnlineBackStep
{
    /// <summary>The request in flight owns the screen (its spinner ends it).</summary>
    Nothing,
    ClosePopup,
    CloseWheel,
    /// <summary>Ask before leaving: from here on leaving forfeits the match and its fee.</summary>
    AskToLeave,
    /// <summary>The leave question is open: back keeps playing.</summary>
    StayInMatch,
    ToMatchType,
    ClaimPrize,
    ToMainMenu,
}

/// <summary>What is on the online screens when back is pressed.</summary>
public readonly record struct OnlineBackState(
    OnlineScreen Screen,
    bool MatchUnderway,
    bool LeaveQuestionShown = false,
    bool PopupShown = false,
    bool WheelShown = false,
    bool Waiting = false,
    bool PrizeUnclaimed = false);

/// <summary>
/// Every online screen has a way back to the main menu: popups close first, the character screen steps back to
/// the match type, and once an opponent is accepted the player is asked before a leave forfeits the match.
/// </summary>
public static class OnlineBackRules
{
    public static OnlineBackStep Step(OnlineBackState state) => state switch
    {
        { LeaveQuestionShown: true } => OnlineBackStep.StayInMatch,
        { PopupShown: true } => OnlineBackStep.ClosePopup,
        { WheelShown: true } => OnlineBackStep.CloseWheel,
        { Waiting: true } => OnlineBackStep.Nothing,
        { MatchUnderway: true } => OnlineBackStep.AskToLeave,
        { Screen: OnlineScreen.Characters } => OnlineBackStep.ToMatchType,
        { Screen: OnlineScreen.BeforeAfter, PrizeUnclaimed: true } => OnlineBackStep.ClaimPrize,
        _ => OnlineBackStep.ToMainMenu,
    };

    /// <summary>Closing the window quits at once unless a match is underway; then it asks, and a second close quits.</summary>
    public static bool MayCloseWindow(bool matchUnderway, bool leaveQuestionShown) => !matchUnderway || leaveQuestionShown;
}
