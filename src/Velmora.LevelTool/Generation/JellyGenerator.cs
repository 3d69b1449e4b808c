/*
 * Turns a lexicon into numbered column puzzles. Generate groups the usable board words by length,
 * picks a length for each level and retries TryLevel until a key set is accepted. TryLevel draws
 * the keys, derives the columns from them and collects the extra words. The key sets already tried
 * are kept per instance, so a second Generate call avoids those of the first.
 */
using System.Globalization;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Jelly levels: key words of one length stacked letter by letter into columns (first column = first letter), so
/// every tile belongs to a key word; extra words are the other accepted words the columns can show.
/// </summary>
public sealed class JellyGenerator(WordLexicon lexicon, StableRandom rng)
{
    public const int MaxColumn = 11;
    private readonly HashSet<string> _usedSets = new(StringComparer.Ordinal);

    public List<JellyLevel> Generate(int count, Action<int>? progress = null)
    {
        var byLength = lexicon.BoardWords.Select(w => w.Word)
            .Where(w => w.Length is >= 3 and <= 5 && Letters.IsTileWord(w, lexicon.Persian))
            .GroupBy(w => w.Length).ToDictionary(g => g.Key, g => g.ToList());
        var accepted = lexicon.AcceptedWords.Where(w => Letters.IsTileWord(w, lexicon.Persian)).ToList();
        var levels = new List<JellyLevel>();
        for (int n = 0; n < count; n++)
        {
            JellyLevel? level = null;
            // The length rises with each third of the run and by one more after every 20 failed
            // attempts, capped at 5. With count 100, level 34 starts at 3 + 102 / 100 = 4 and uses
            // 5 from attempt 20 on.
            for (int attempt = 0; attempt < 60 && level is null; attempt++)
            {
                // Three-letter columns first, longer words later.
                int length = Math.Min(5, 3 + (n * 3 / Math.Max(1, count)) + attempt / 20);
                if (!byLength.TryGetValue(length, out var words) || words.Count < 3) continue;
                level = TryLevel(n, words, accepted, 3 + rng.Next(3));
            }
            if (level is null) break;
            levels.Add(level);
            progress?.Invoke(n + 1);
        }
        return levels;
    }

    private JellyLevel? TryLevel(int n, List<string> words, List<string> accepted, int keyCount)
    {
        var pool = words.ToList();
        rng.Shuffle(pool);
        var keys = pool.Take(keyCount).ToList();
        // The set is recorded before the column check, so a set rejected below is not tried again.
        if (keys.Count < 2 || !_usedSets.Add(Letters.SetKey(keys))) return null;
        int length = keys[0].Length;
        // Keys cat, car and dog give the columns c d, a o and g r t; an accepted cot then becomes
        // an extra word.
        var columns = Enumerable.Range(0, length)
            .Select(i => keys.Select(k => k[i]).Distinct().Order().ToList()).ToList();
        if (columns.Any(c => c.Count > MaxColumn)) return null;
        var dummies = accepted.Where(w => w.Length == length && !keys.Contains(w)
            && Enumerable.Range(0, length).All(i => columns[i].Contains(w[i]))).ToList();
        return new JellyLevel
        {
            LevelId = (lexicon.Persian ? "f" : "e") + "05" + (n + 1).ToString("D4", CultureInfo.InvariantCulture),
            LevelNumber = n,
            Lang = lexicon.Persian ? EnumHelpers.Lang.Fa : EnumHelpers.Lang.En,
            CharLists = columns,
            KeyAnswers = keys,
            DummyAnswers = dummies,
        };
    }
}
