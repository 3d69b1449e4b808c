using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Online.Rules;

/// <summary>Which word a paid hint points at, and which ring letters spell it.</summary>
public static class HintPicker
{
    public const int AnswerCountCost = 20;
    public const int HintCost = 10;
    /// <summary>Redraws before giving in and pointing at the same word again (a ring may hold nothing else).</summary>
    public const int MaxRedraws = 32;

    /// <summary>Short unfound words first (3 letters, then 4), crossword answers before extra words.</summary>
    public static List<string> Candidates(CookieLevel level, IReadOnlyCollection<string> found)
    {
        var answers = Unfound(level.Answers, found);
        var dummies = Unfound(level.DummyAnswers, found);
        foreach (var choice in new[]
        {
            answers.Where(w => w.Length == 3), answers.Where(w => w.Length == 4),
            dummies.Where(w => w.Length == 3), dummies.Where(w => w.Length == 4), answers,
        })
        {
            var list = choice.ToList();
            if (list.Count > 0) return list;
        }
        return [];
    }

    /// <summary>A candidate drawn at random, avoiding an anagram of the last hint's word while another exists.</summary>
    public static string Pick(IReadOnlyList<string> candidates, string lastWord, Random random)
    {
        string word = candidates[random.Next(candidates.Count)];
        for (int i = 0; i < MaxRedraws && SameLetters(word, lastWord); i++) word = candidates[random.Next(candidates.Count)];
        if (SameLetters(word, lastWord)) word = candidates.FirstOrDefault(w => !SameLetters(w, lastWord)) ?? word;
        return word;
    }

    /// <summary>True when both words hold exactly the same letters in some order.</summary>
    public static bool SameLetters(string a, string b)
    {
        if (a.Length != b.Length) return false;
        var x = a.ToCharArray();
        var y = b.ToCharArray();
        Array.Sort(x);
        Array.Sort(y);
        return x.AsSpan().SequenceEqual(y);
    }

    /// <summary>For each letter of the word in order, the first ring place showing it not marked yet (−1 if none).</summary>
    public static List<int> MarkedPlaces(string word, IReadOnlyList<char> ring)
    {
        var marked = new List<int>(word.Length);
        foreach (char c in word)
        {
            int place = -1;
            for (int i = 0; i < ring.Count; i++)
            {
                if (WordText.Normalize(ring[i]) == c && !marked.Contains(i))
                {
                    place = i;
                    break;
                }
            }
            if (place >= 0) marked.Add(place);
        }
        return marked;
    }

    private static List<string> Unfound(List<string>? words, IReadOnlyCollection<string> found) =>
        (words ?? []).Select(WordText.Normalize).Where(w => w.Length > 0 && !found.Contains(w)).Distinct().ToList();
}
