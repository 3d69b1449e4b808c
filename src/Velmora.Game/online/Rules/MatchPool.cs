using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Online.Rules;

/// <summary>The words the opponent may find: every ring's accepted words once, in order of first appearance.</summary>
public sealed record MatchPool(IReadOnlyList<string> AllAnswers, int TotalAnswerCount)
{
    public static MatchPool Of(IReadOnlyList<CookieLevel> levels)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var all = new List<string>();
        int total = 0;
        foreach (var level in levels)
        {
            foreach (string raw in level.DummyAnswers ?? [])
            {
                total++;
                string word = WordText.Normalize(raw);
                if (word.Length > 0 && seen.Add(word)) all.Add(word);
            }
        }
        return new MatchPool(all, total);
    }
}
