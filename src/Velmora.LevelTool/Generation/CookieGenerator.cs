using System.Globalization;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Builds letter-swipe crosswords. A base word gives the ring; every board word the ring spells is a candidate;
/// the crossword takes as many as the season's difficulty asks for, and every other accepted word the ring spells
/// becomes an extra word for the cup.
/// </summary>
public sealed class CookieGenerator(WordLexicon lexicon, StableRandom rng)
{
    private const int MinWord = 3;
    private const int MaxRing = 7;
    private readonly List<string> _boardWords = lexicon.BoardWords
        .Where(w => w.Word.Length >= MinWord && w.Word.Length <= MaxRing && Letters.IsTileWord(w.Word, lexicon.Persian))
        .Select(w => w.Word).ToList();
    private readonly List<string> _accepted = lexicon.AcceptedWords
        .Where(w => w.Length >= MinWord && w.Length <= MaxRing && Letters.IsTileWord(w, lexicon.Persian)).ToList();
    private readonly HashSet<string> _usedSets = new(StringComparer.Ordinal);

    private int Step => lexicon.Persian ? 1 : -1;

    public List<CookieLevel> Generate(int count, IReadOnlyList<CookiePin> pins, Action<int>? progress = null)
    {
        var levels = new List<CookieLevel>();
        for (int n = 0; n < count; n++)
        {
            var pin = pins.FirstOrDefault(p => p.LevelNumber == n);
            var level = pin is null ? MakeLevel(n, Difficulty(n, count)) : MakePinned(n, pin);
            if (level is null) break;
            levels.Add(level);
            progress?.Invoke(n + 1);
        }
        return levels;
    }

    /// <summary>
    /// 0 for the first season, towards 1 for the last. A short set (the English one) climbs over its few levels
    /// from a little above the start to the middle, so that it is neither all three-letter rings nor a wall.
    /// </summary>
    private static double Difficulty(int number, int count)
    {
        int seasons = Math.Max(1, (count + 19) / 20);
        return seasons > 2 ? (double)(number / 20) / seasons : 0.15 + 0.5 * number / Math.Max(1, count);
    }

    private CookieLevel? MakeLevel(int number, double difficulty)
    {
        // Rings grow from 3–4 letters in the first seasons to 6–7 in the last; so does the number of words.
        int minRing = 3 + (int)(difficulty * 4);
        int targetWords = 2 + (int)(difficulty * 5);
        for (int widen = 0; widen <= MaxRing; widen++)
        {
            int low = Math.Max(MinWord, minRing - widen), high = Math.Min(MaxRing, minRing + 1 + widen);
            var bases = _boardWords.Where(w => w.Length >= low && w.Length <= high).ToList();
            if (bases.Count == 0) continue;
            int minWords = widen >= 3 ? 1 : 2;
            for (int attempt = 0; attempt < 24; attempt++)
            {
                var level = TryRing(number, rng.Pick(bases), targetWords, minWords, null, false);
                if (level is not null) return level;
            }
        }
        return null;
    }

    private CookieLevel? MakePinned(int number, CookiePin pin)
    {
        if (pin.ExactRing) return TryRing(number, pin.Word, pin.MaxWords, 2, pin, true);
        var bases = _boardWords.Where(w => w.Length <= MaxRing && w.Length >= pin.Word.Length
            && Letters.CanSpell(pin.Word, w)).OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal).ToList();
        if (!bases.Contains(pin.Word, StringComparer.Ordinal)) bases.Add(pin.Word);
        foreach (string b in bases)
        {
            var level = TryRing(number, b, pin.MaxWords, 2, pin, false);
            if (level is not null) return level;
        }
        return null;
    }

    private CookieLevel? TryRing(int number, string ringWord, int targetWords, int minWords, CookiePin? pin, bool exact)
    {
        var candidates = pin?.Only is { } only
            ? only.Where(w => Letters.CanSpell(w, ringWord)).ToList()
            : _boardWords.Where(w => Letters.CanSpell(w, ringWord)).ToList();
        if (pin is not null && !candidates.Contains(pin.Word)) candidates.Add(pin.Word);
        if (candidates.Count < minWords) return null;
        // Longest words first so the crossword has a spine; the seeded shuffle varies equal lengths.
        rng.Shuffle(candidates);
        candidates = candidates.OrderByDescending(w => w.Length).ToList();
        if (pin is not null)
        {
            candidates.Remove(pin.Word);
            candidates.Insert(0, pin.Word);
        }
        // The five-row board is the usual one; the taller board (no half-column shift) wins when it fits more words.
        var layouts = new[] { false, true }
            .Select(connected => (Connected: connected, Layout: Lay(candidates, targetWords, connected)))
            .Where(l => l.Layout.Count >= minWords)
            .Where(l => pin is null || (l.Layout[0].Word == pin.Word && (!exact || l.Layout.Count == pin.MaxWords)))
            .ToList();
        if (layouts.Count == 0) return null;
        var best = layouts.MaxBy(l => l.Layout.Count);
        var words = best.Layout.Select(p => p.Word).ToList();
        if (!_usedSets.Add(Letters.SetKey(words))) return null;
        return ToLevel(number, ringWord, best.Layout, best.Connected, pin);
    }

    private IReadOnlyList<Placement> Lay(IReadOnlyList<string> words, int maxWords, bool connected)
    {
        int rows = CookieBoard.RowsOf(connected);
        var builder = new CrosswordBuilder(rows, Step)
        {
            // Every word of a five-row board must share the first word's half-column alignment.
            Accept = (p, placed) => connected || placed.Count == 0
                || Aligned(p, connected) == Aligned(placed[0], connected),
        };
        return builder.Centred(builder.Build(words, maxWords, rng));
    }

    private static bool Aligned(Placement p, bool connected) =>
        CookieBoard.IsMidAlign(p.Word.Length, p.CellNumbers.First(), connected);

    private CookieLevel ToLevel(int number, string ringWord, IReadOnlyList<Placement> layout, bool connected, CookiePin? pin)
    {
        var key = new List<Placement>();
        if (pin is { AsKey: true }) key.Add(layout[0]);
        else if (pin is null && number >= 10)
        {
            // A rare word on the board becomes the level's starred bonus word.
            var rare = layout.Skip(1).FirstOrDefault(p => lexicon.ByWord.TryGetValue(p.Word, out var w) && w.Band >= 3);
            if (rare is not null) key.Add(rare);
        }
        var answers = layout.Where(p => !key.Contains(p)).ToList();
        var onBoard = layout.Select(p => p.Word).ToHashSet(StringComparer.Ordinal);
        var dummies = _accepted.Where(w => !onBoard.Contains(w) && Letters.CanSpell(w, ringWord)).ToList();
        string lang = lexicon.Persian ? "f" : "e";
        return new CookieLevel
        {
            LevelId = lang + "04" + (number + 1).ToString("D4", CultureInfo.InvariantCulture),
            LevelNumber = number,
            Letters = ringWord.ToList(),
            Answers = answers.Select(p => p.Word).ToList(),
            KeyAnswers = key.Select(p => p.Word).ToList(),
            DummyAnswers = dummies,
            AnswersCellNumbers = answers.Select(p => p.CellList).ToList(),
            KeyAnswersCellNumbers = key.Select(p => p.CellList).ToList(),
            IsConnected = connected,
        };
    }
}
