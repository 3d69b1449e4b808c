using System.Globalization;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Donut levels: four-letter words on a shape. The sequence starts with single words, brings in two words from
/// level 21 (the tutorial's corner with گوشت), three and four words later, and from <see cref="FreeShapesFrom"/>
/// on uses bent words too. Early levels fix a few tiles.
/// </summary>
public sealed class DonutGenerator(WordLexicon lexicon, StableRandom rng)
{
    public const int FreeShapesFrom = 370;
    public const int FixedTilesUntil = 100;
    private readonly ShapeFiller _filler = new(lexicon.BoardWords.Select(w => w.Word).Where(w => Letters.IsTileWord(w, lexicon.Persian)));
    private readonly HashSet<string> _usedSets = new(StringComparer.Ordinal);

    public List<GeneralLevel> Generate(int count, string modeCode, EnumHelpers.GameplayModes mode, bool freeFromStart,
        Action<int>? progress = null)
    {
        var levels = new List<GeneralLevel>();
        for (int n = 0; n < count; n++)
        {
            var level = Make(n, modeCode, mode, freeFromStart);
            if (level is null) break;
            levels.Add(level);
            progress?.Invoke(n + 1);
        }
        return levels;
    }

    private IReadOnlyList<DonutShape> ShapesFor(int n, bool free)
    {
        if (free || n >= FreeShapesFrom) return [.. DonutShapes.Bent(), .. DonutShapes.TwoWords(), .. DonutShapes.ThreeWords()];
        // The short English set reaches two and three words within its twenty levels.
        if (!lexicon.Persian) n = n < 4 ? n : n < 12 ? 20 + n : 100 + n;
        if (n < 20) return DonutShapes.OneWord();
        if (n < 100) return DonutShapes.TwoWords();
        if (n < 200) return [.. DonutShapes.TwoWords(), .. DonutShapes.ThreeWords()];
        return [.. DonutShapes.TwoWords(), .. DonutShapes.ThreeWords(), DonutShapes.Frame()];
    }

    private GeneralLevel? Make(int n, string modeCode, EnumHelpers.GameplayModes mode, bool free)
    {
        bool tutorialCorner = lexicon.Persian && !free && n == 20;
        var shapes = tutorialCorner ? [DonutShapes.Corner()] : ShapesFor(n, free).ToList();
        // When the lexicon runs out of fresh combinations for these shapes, fall back to every shape.
        for (int round = 0; round < 2; round++)
        {
            for (int attempt = 0; attempt < 60; attempt++)
            {
                var shape = rng.Pick(shapes);
                if (!lexicon.Persian) shape = shape.Mirrored();
                var preset = tutorialCorner ? new Dictionary<int, string> { [1] = "گوشت" } : null;
                var words = _filler.Fill(shape, rng, preset);
                if (words is null || !_usedSets.Add(Letters.SetKey(words))) continue;
                return ToLevel(n, modeCode, mode, shape, words);
            }
            if (tutorialCorner) return null;
            shapes = DonutShapes.All().ToList();
        }
        return null;
    }

    private GeneralLevel ToLevel(int n, string modeCode, EnumHelpers.GameplayModes mode, DonutShape shape, List<string> words)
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
            FixedLettersIndex = FixedTiles(n, tiles.Count),
            AnswersIndex = shape.AnswersIndex.ToList(),
            CellNumbers = shape.CellNumbers.ToList(),
            IsCompleted = false,
            Question = "",
        };
    }

    /// <summary>
    /// The first level leaves every tile loose (the tutorial swaps two of them); the next early levels fix one or
    /// two tiles; later levels fix none.
    /// </summary>
    private List<int> FixedTiles(int n, int tileCount)
    {
        if (n == 0 || n >= FixedTilesUntil) return [-1];
        int count = tileCount >= 7 ? 2 : 1;
        var positions = Enumerable.Range(0, tileCount).ToList();
        rng.Shuffle(positions);
        return positions.Take(count).Order().ToList();
    }
}
