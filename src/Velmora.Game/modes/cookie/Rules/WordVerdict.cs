namespace Velmora.Game.Modes.Cookie.Rules;

public enum WordVerdict
{
    /// <summary>A crossword word not found yet in this level.</summary>
    NewWord,
    /// <summary>An extra word counted for the cup for the first time this season (frontier level only).</summary>
    NewExtraWord,
    /// <summary>An extra word already counted this season, found again on the frontier level.</summary>
    RepeatedExtraWord,
    /// <summary>An extra word found on a replayed level: shown, never counted.</summary>
    ExtraWordOnReplay,
    /// <summary>A crossword word found before in this level.</summary>
    AlreadyFound,
    Wrong,
}
