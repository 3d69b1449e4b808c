using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Online.Rules;

public enum SwipeOutcome
{
    /// <summary>A word of this ring not found before in the match: it scores.</summary>
    Accepted,
    /// <summary>A word of this ring already found: shown with the hint look.</summary>
    AlreadyFound,
    Wrong,
}

/// <summary>Whether a swiped word counts on the ring shown. A word found once is refused on every ring.</summary>
public static class SwipeVerdict
{
    public static SwipeOutcome Check(string word, CookieLevel level, IReadOnlyCollection<string> found)
    {
        string normal = WordText.Normalize(word);
        bool onRing = normal.Length > 0 && (level.DummyAnswers ?? []).Any(w => WordText.Normalize(w) == normal);
        if (!onRing) return SwipeOutcome.Wrong;
        return found.Contains(normal) ? SwipeOutcome.AlreadyFound : SwipeOutcome.Accepted;
    }
}
