/*
 * Finds words for a Donut shape by depth-first search, placing one word at a time and undoing it
 * when the rest cannot be completed. The constructor indexes the usable words by position and
 * letter, and Fill uses that index to start from words that already match a tile laid earlier. The
 * same words, shape, generator state and filters give the same result.
 */
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>Fills a Donut shape with distinct four-letter words whose shared tiles agree, by seeded backtracking.</summary>
public sealed class ShapeFiller
{
    public const int WordLength = 4;
    private readonly List<string> _words;
    private readonly Dictionary<(int, char), List<string>> _byLetter = [];

    public ShapeFiller(IEnumerable<string> words)
    {
        // Ordinal sorting makes the seeded shuffles independent of the order in which words are
        // supplied.
        _words = words.Where(w => w.Length == WordLength).Distinct().Order(StringComparer.Ordinal).ToList();
        foreach (string w in _words)
            for (int i = 0; i < WordLength; i++)
            {
                if (!_byLetter.TryGetValue((i, w[i]), out var list)) _byLetter[(i, w[i])] = list = [];
                list.Add(w);
            }
    }

    public int WordCount => _words.Count;

    /// <summary>
    /// Words for each word of the shape, or null; <paramref name="preset"/> fixes some words in advance and
    /// <paramref name="allowed"/>, when given, turns words away.
    /// </summary>
    public List<string>? Fill(DonutShape shape, StableRandom rng, IReadOnlyDictionary<int, string>? preset = null,
        Func<string, bool>? allowed = null)
    {
        var letters = new Dictionary<(int, int), char>();
        var chosen = new string[shape.Words.Count];
        // Limits the search steps for the whole fill, so null means nothing was found in time, not
        // that no filling exists.
        int budget = 400;
        return Solve(0) ? chosen.ToList() : null;

        bool Solve(int k)
        {
            if (k == shape.Words.Count) return true;
            if (--budget < 0) return false;
            var points = shape.Words[k];
            IEnumerable<string> options;
            // A preset word skips the allowed filter and the length filter, so it must have four
            // letters; it still has to fit and be distinct.
            if (preset is not null && preset.TryGetValue(k, out string? fixedWord)) options = [fixedWord];
            else
            {
                List<string>? pool = null;
                for (int i = 0; i < WordLength; i++)
                    if (letters.TryGetValue(points[i], out char c))
                    {
                        var list = _byLetter.GetValueOrDefault((i, c)) ?? [];
                        // Keeps the shortest list among the tiles already lettered: with 12 words
                        // matching one and 5 another, the 5 are tried. The remaining tiles are
                        // checked below.
                        if (pool is null || list.Count < pool.Count) pool = list;
                    }
                // Copying keeps the shuffle from reordering the shared index lists.
                var copy = (pool ?? _words).Where(w => allowed?.Invoke(w) != false).ToList();
                rng.Shuffle(copy);
                options = copy.Take(40);
            }
            foreach (string word in options)
            {
                // Only the first k entries count, since later ones may be left over from abandoned
                // branches.
                if (chosen.Take(k).Contains(word)) continue;
                bool fits = true;
                for (int i = 0; i < WordLength && fits; i++)
                    fits = !letters.TryGetValue(points[i], out char c) || c == word[i];
                if (!fits) continue;
                // Records just the tiles this word lettered, so undoing it leaves those of earlier
                // words in place.
                var added = new List<(int, int)>();
                for (int i = 0; i < WordLength; i++)
                    if (letters.TryAdd(points[i], word[i])) added.Add(points[i]);
                chosen[k] = word;
                if (Solve(k + 1)) return true;
                foreach (var p in added) letters.Remove(p);
            }
            return false;
        }
    }
}
