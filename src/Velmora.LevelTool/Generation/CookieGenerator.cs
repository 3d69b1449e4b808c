using System.Globalization;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Builds letter-swipe crosswords. A base word gives the ring; every board word the ring spells is a candidate;
/// the crossword takes as many as the season's difficulty asks for, and every other accepted word the ring spells
/// becomes an extra word for the cup. A word already on <see cref="CookieVariety.MaxBoardsPer100"/> boards of the
/// last hundred levels waits, and a season never stars the same word twice.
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
    private readonly CookieVariety _variety = new();

    private int Step => lexicon.Persian ? 1 : -1;

    public List<CookieLevel> Generate(int count, IReadOnlyList<CookieTutorialBoard> tutorial, Action<int>? progress = null)
    {
        var levels = new List<CookieLevel>();
        for (int n = 0; n < count; n++)
        {
            var board = tutorial.FirstOrDefault(p => p.LevelNumber == n);
            var level = board is null ? MakeLevel(n, Difficulty(n, count)) : TutorialLevel(board);
            if (level is null) break;
            _usedSets.Add(Letters.SetKey((level.Answers ?? []).Concat(level.KeyAnswers ?? [])));
            _variety.Add(n, level.Answers ?? [], level.KeyAnswers ?? []);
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
        var free = _boardWords.Where(w => _variety.CanUse(w, number)).ToList();
        for (int widen = 0; widen <= MaxRing; widen++)
        {
            int low = Math.Max(MinWord, minRing - widen), high = Math.Min(MaxRing, minRing + 1 + widen);
            var bases = free.Where(w => w.Length >= low && w.Length <= high).ToList();
            if (bases.Count == 0) continue;
            int minWords = widen >= 3 ? 1 : 2;
            for (int attempt = 0; attempt < 24; attempt++)
            {
                var level = TryRing(number, rng.Pick(bases), free, targetWords, minWords);
                if (level is not null) return level;
            }
        }
        return null;
    }

    private CookieLevel? TryRing(int number, string ringWord, List<string> free, int targetWords, int minWords)
    {
        var candidates = free.Where(w => Letters.CanSpell(w, ringWord)).ToList();
        if (candidates.Count < minWords) return null;
        // Longest words first so the crossword has a spine; the seeded shuffle varies equal lengths.
        rng.Shuffle(candidates);
        candidates = candidates.OrderByDescending(w => w.Length).ToList();
        // The five-row board is the usual one; the taller board (no half-column shift) wins when it fits more words.
        var layouts = new[] { false, true }
            .Select(connected => (Connected: connected, Layout: Lay(candidates, targetWords, connected)))
            .Where(l => l.Layout.Count >= minWords)
            .ToList();
        if (layouts.Count == 0) return null;
        var best = layouts.MaxBy(l => l.Layout.Count);
        var words = best.Layout.Select(p => p.Word).ToList();
        if (_usedSets.Contains(Letters.SetKey(words))) return null;
        return ToLevel(number, ringWord, best.Layout, best.Connected);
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

    private CookieLevel ToLevel(int number, string ringWord, IReadOnlyList<Placement> layout, bool connected)
    {
        var key = new List<Placement>();
        if (number >= 10)
        {
            // A rare word on the board becomes the level's starred bonus word, once a season at most.
            var rare = layout.Skip(1).FirstOrDefault(p => lexicon.ByWord.TryGetValue(p.Word, out var w) && w.Band >= 3
                && _variety.CanStar(p.Word, number));
            if (rare is not null) key.Add(rare);
        }
        var answers = layout.Where(p => !key.Contains(p)).ToList();
        return Level(number, ringWord, answers.Select(p => (p.Word, p.CellList)).ToList(),
            key.Select(p => (p.Word, p.CellList)).ToList(), connected);
    }

    private CookieLevel TutorialLevel(CookieTutorialBoard board) =>
        Level(board.LevelNumber, board.Ring, board.Answers, board.Keys, connected: false);

    private CookieLevel Level(int number, string ringWord, IReadOnlyList<(string Word, string Cells)> answers,
        IReadOnlyList<(string Word, string Cells)> keys, bool connected)
    {
        var onBoard = answers.Concat(keys).Select(a => a.Word).ToHashSet(StringComparer.Ordinal);
        var dummies = _accepted.Where(w => !onBoard.Contains(w) && Letters.CanSpell(w, ringWord)).ToList();
        string lang = lexicon.Persian ? "f" : "e";
        return new CookieLevel
        {
            LevelId = lang + "04" + (number + 1).ToString("D4", CultureInfo.InvariantCulture),
            LevelNumber = number,
            Letters = ringWord.ToList(),
            Answers = answers.Select(a => a.Word).ToList(),
            KeyAnswers = keys.Select(a => a.Word).ToList(),
            DummyAnswers = dummies,
            AnswersCellNumbers = answers.Select(a => a.Cells).ToList(),
            KeyAnswersCellNumbers = keys.Select(a => a.Cells).ToList(),
            IsConnected = connected,
        };
    }
}
