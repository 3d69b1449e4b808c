using System.Globalization;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Tiles.Board;
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Solving;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Bonza levels: words of one theme crossing on the nine-column board, as many and as long as <see cref="BonzaPlan"/>
/// asks; Persian words run right to left or top to bottom, English ones left to right or top to bottom. No answer is
/// named by the question or shares a stem with another answer, and a board is kept only when its letters make no
/// other full board of accepted words.
/// </summary>
public sealed class BonzaGenerator(WordLexicon lexicon, StableRandom rng, WordIndex accepted)
{
    public const int Rows = 9;
    public const int MinWords = 4;
    public const int MaxWords = 7;
    public const int Attempts = 150;
    /// <summary>Nodes the uniqueness search may visit for a new board; a board that needs more is passed over.</summary>
    public const long SearchBudget = 1_500;
    private readonly SecondArrangementFinder _finder = new(accepted, SearchBudget);
    private readonly SecondArrangementFinder _exactFinder = new(accepted);
    private readonly TileLevelHistory _history = new();

    /// <summary>Levels kept as they are (the tutorial's), by number; one that is no longer sound is made anew.</summary>
    public IReadOnlyDictionary<int, GeneralLevel> Kept { get; init; } = new Dictionary<int, GeneralLevel>();

    public TextWriter Report { get; init; } = TextWriter.Null;

    public List<GeneralLevel> Generate(int count, Action<int>? progress = null)
    {
        var themes = lexicon.Themes
            .Select(t => (Theme: t, Words: lexicon.OfTheme(t.Id).Select(w => w.Word)
                .Where(w => w.Length >= 3 && w.Length <= CrosswordGrid.Columns && Letters.IsTileWord(w, lexicon.Persian)
                    && !WordStems.Names(t.Question, w, lexicon.Persian)).ToList()))
            .Where(t => t.Words.Count >= MinWords && t.Theme.Question.Length > 0).ToList();
        var plan = new BonzaPlan(lexicon.Persian);
        var levels = new List<GeneralLevel>();
        var kept = TutorialLevels.StillSound(Kept, lexicon, _exactFinder, _history, Report, "bonza");
        if (themes.Count == 0) return levels;
        for (int n = 0; n < count; n++)
        {
            var level = kept.GetValueOrDefault(n) ?? Make(n, themes, plan);
            if (level is null) break;
            if (!kept.ContainsKey(n)) _history.Add(level);
            levels.Add(level);
            progress?.Invoke(n + 1);
        }
        return levels;
    }

    private GeneralLevel? Make(int n, List<(LexiconTheme Theme, List<string> Words)> themes, BonzaPlan plan)
    {
        int want = plan.Words(n), shortest = plan.ShortestWord(n);
        // When no sound board of the planned size turns up, shorter words come first, then a word fewer: a smaller
        // board beats a gap.
        for (int words = want; words >= MinWords; words--)
            foreach (int least in new[] { shortest, shortest - 1 }.Where(l => l >= 3).Distinct())
            {
                for (int attempt = 0; attempt < Attempts; attempt++)
                {
                    // Themes take turns, so a season does not dwell on one.
                    var (theme, themeWords) = themes[(n + attempt) % themes.Count];
                    var level = TryTheme(n, theme, themeWords, words, least, plan.LongestWord(n));
                    if (level is not null) return level;
                }
                Report.WriteLine($"bonza: level {n} found no sound board of {words} words of {least} letters or more");
            }
        return null;
    }

    private GeneralLevel? TryTheme(int n, LexiconTheme theme, List<string> themeWords, int want, int shortest, int longest)
    {
        var pool = themeWords.Where(w => w.Length >= shortest && w.Length <= longest && _history.Window.Allows(w, n)).ToList();
        rng.Shuffle(pool);
        pool = OneFormEach(pool);
        if (pool.Count < want) return null;
        var builder = new CrosswordBuilder(Rows, lexicon.Persian ? 1 : -1);
        var layout = builder.Centred(builder.Build(pool.Take(want + 6).OrderByDescending(w => w.Length).ToList(), want, rng));
        if (layout.Count < want) return null;
        var words = layout.Select(p => p.Word).ToList();
        if (_history.Repeats(words)) return null;
        var cells = layout.SelectMany(p => p.CellNumbers).Distinct().ToList();
        var letters = new string[cells.Count];
        foreach (var p in layout)
        {
            int i = 0;
            foreach (int c in p.CellNumbers) letters[cells.IndexOf(c)] = p.Word[i++].ToString();
        }
        var slots = layout.Select(p => (IReadOnlyList<int>)p.CellNumbers.Select(c => cells.IndexOf(c)).ToList()).ToList();
        var board = new TileBoard(letters.Select(l => l[0]).ToList(), slots,
            StartingLetters.ForBonza(n, words.Count, letters.Length).ToHashSet());
        if (!_finder.IsUnique(board, words)) return null;
        return new GeneralLevel
        {
            LevelId = (lexicon.Persian ? "f" : "e") + "02" + (n + 1).ToString("D4", CultureInfo.InvariantCulture),
            LevelNumber = n,
            LevelType = EnumHelpers.GameplayModes.BonzaMode,
            Lang = lexicon.Persian ? EnumHelpers.Lang.Fa : EnumHelpers.Lang.En,
            CharList = letters.ToList(),
            Answers = words,
            Hints = words.Select(lexicon.MeaningOf).ToList(),
            FixedLettersIndex = [-1],
            AnswersIndex = slots.Select(s => string.Join(",", s.Select(t => t + 1))).ToList(),
            CellNumbers = cells,
            IsCompleted = false,
            Question = theme.Question,
        };
    }

    /// <summary>The pool in its order, leaving out any word that shares a stem with one kept before it.</summary>
    private List<string> OneFormEach(List<string> pool)
    {
        var kept = new List<string>();
        foreach (string w in pool)
            if (!kept.Any(k => WordStems.SameStem(k, w, lexicon.Persian))) kept.Add(w);
        return kept;
    }
}
