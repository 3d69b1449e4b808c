using System.Globalization;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Solving;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Donut levels: four-letter words on a shape, as many words and as few fixed tiles as <see cref="DonutPlan"/> asks.
/// Level 21 is the tutorial's corner with گوشت; from <see cref="FreeShapesFrom"/> on words may bend. A board is kept
/// only when its letters make no other full board of accepted words, and no word comes back too often.
/// </summary>
public sealed class DonutGenerator(WordLexicon lexicon, StableRandom rng, WordIndex accepted)
{
    public const int FreeShapesFrom = 370;
    public const int Attempts = 400;
    private readonly ShapeFiller _filler = new(lexicon.BoardWords.Select(w => w.Word).Where(w => Letters.IsTileWord(w, lexicon.Persian)));
    /// <summary>Nodes the uniqueness search may visit for a new board; a board that needs more is passed over.</summary>
    public const long SearchBudget = 50_000;
    private readonly SecondArrangementFinder _finder = new(accepted, SearchBudget);
    private readonly SecondArrangementFinder _exactFinder = new(accepted);
    private readonly TileLevelHistory _history = new();

    /// <summary>Levels kept as they are (the tutorial's), by number; one that is no longer sound is made anew.</summary>
    public IReadOnlyDictionary<int, GeneralLevel> Kept { get; init; } = new Dictionary<int, GeneralLevel>();

    public TextWriter Report { get; init; } = TextWriter.Null;

    public List<GeneralLevel> Generate(int count, string modeCode, EnumHelpers.GameplayModes mode, bool freeFromStart,
        Action<int>? progress = null)
    {
        var plan = new DonutPlan(lexicon.Persian, freeFromStart);
        var levels = new List<GeneralLevel>();
        var kept = TutorialLevels.StillSound(Kept, lexicon, _exactFinder, _history, Report, "donut");
        for (int n = 0; n < count; n++)
        {
            var level = kept.GetValueOrDefault(n) ?? Make(n, modeCode, mode, freeFromStart, plan);
            if (level is null) break;
            if (!kept.ContainsKey(n)) _history.Add(level);
            levels.Add(level);
            progress?.Invoke(n + 1);
        }
        return levels;
    }

    private static IReadOnlyList<DonutShape> ShapesWith(int words, bool free)
    {
        var straight = new List<DonutShape>([.. DonutShapes.OneWord(), .. DonutShapes.TwoWords(), .. DonutShapes.ThreeWords(), DonutShapes.Frame()]);
        var pool = free ? [.. DonutShapes.Bent(), .. straight.Where(s => s.Words.Count > 1)] : straight;
        return pool.Where(s => s.Words.Count == words).ToList();
    }

    private GeneralLevel? Make(int n, string modeCode, EnumHelpers.GameplayModes mode, bool free, DonutPlan plan)
    {
        bool tutorialCorner = lexicon.Persian && !free && n == 20;
        bool bent = free || n >= FreeShapesFrom;
        int want = plan.Words(n);
        // When a word count runs out of sound boards, one word fewer, then one more, still beats a gap.
        foreach (int words in tutorialCorner ? [2] : new[] { want, want - 1, want + 1 }.Where(w => w >= 1 && w <= 4))
        {
            var shapes = tutorialCorner ? [DonutShapes.Corner()] : ShapesWith(words, bent);
            if (shapes.Count == 0) continue;
            for (int attempt = 0; attempt < Attempts; attempt++)
            {
                var shape = rng.Pick(shapes);
                if (!lexicon.Persian) shape = shape.Mirrored();
                var preset = tutorialCorner ? new Dictionary<int, string> { [1] = "گوشت" } : null;
                var chosen = _filler.Fill(shape, rng, preset, w => _history.Window.Allows(w, n));
                if (chosen is null || _history.Repeats(chosen)) continue;
                var level = ToLevel(n, modeCode, mode, shape, chosen, FixedFor(n, plan, shape.Tiles.Count));
                if (TileBoard.FromLevel(level) is { } board && _finder.IsUnique(board, level.Answers ?? [])) return level;
            }
            Report.WriteLine($"donut: level {n} found no sound board of {words} words");
        }
        return null;
    }

    private GeneralLevel ToLevel(int n, string modeCode, EnumHelpers.GameplayModes mode, DonutShape shape, List<string> words, List<int> fixedTiles)
    {
        var tiles = shape.Tiles.ToList();
        var letters = new string[tiles.Count];
        for (int w = 0; w < words.Count; w++)
            for (int i = 0; i < words[w].Length; i++)
                letters[tiles.IndexOf(shape.Words[w][i])] = words[w][i].ToString();
        return new GeneralLevel
        {
            LevelId = (lexicon.Persian ? "f" : "e") + modeCode + (n + 1).ToString("D4", CultureInfo.InvariantCulture),
            LevelNumber = n,
            LevelType = mode,
            Lang = lexicon.Persian ? EnumHelpers.Lang.Fa : EnumHelpers.Lang.En,
            CharList = letters.ToList(),
            Answers = words,
            Hints = words.Select(lexicon.MeaningOf).ToList(),
            FixedLettersIndex = fixedTiles,
            AnswersIndex = shape.AnswersIndex.ToList(),
            CellNumbers = shape.CellNumbers.ToList(),
            IsCompleted = false,
            Question = "",
        };
    }

    /// <summary>The plan's number of fixed tiles at random positions; the first level leaves every tile loose.</summary>
    private List<int> FixedFor(int n, DonutPlan plan, int tileCount)
    {
        int count = n == 0 ? 0 : Math.Min(plan.FixedTiles(n), tileCount - 2);
        if (count <= 0) return [-1];
        var positions = Enumerable.Range(0, tileCount).ToList();
        rng.Shuffle(positions);
        return positions.Take(count).Order().ToList();
    }
}
