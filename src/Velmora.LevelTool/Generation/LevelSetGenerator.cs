/*
 * Builds the pattern files and then the level files of a run, one after another, from two
 * lexicons, a set of target counts and one seed. WriteAll drives everything: for each level file
 * it creates a fresh mode generator with its own random stream, lets Run execute it under a
 * progress bar, and saves the finished list as JSON. Donut and Bonza generators also receive the
 * accepted words of their language and the kept tutorial levels, which are loaded only when
 * LexiconFolder is set. The order of calls in WriteAll is part of the result, because it decides
 * each file's seed.
 */
using Velmora.Game.Core;
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Solving;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Writes every level and pattern file. Each file has its own generator seeded from the run's seed and the file's
/// place in the list, so one file's content never depends on another's.
/// </summary>
public sealed class LevelSetGenerator(WordLexicon persian, WordLexicon english, LevelTargets targets, TextWriter progress)
{
    /// <summary>
    /// Built once per language and shared by the Donut and Bonza generators; Donut uses it to
    /// reject a board whose letters also form another arrangement of accepted words.
    /// </summary>
    private readonly WordIndex _persianWords = WordIndex.Accepted(persian);
    private readonly WordIndex _englishWords = WordIndex.Accepted(english);

    /// <summary>The lexicon folder whose tutorial levels are kept; none when null.</summary>
    public string? LexiconFolder { get; init; }

    /// <summary>Levels the tutorial's messages describe (zero-based numbers): the first ring, the first starred word,
    /// the first crossing crossword.</summary>
    public static readonly IReadOnlyList<CookieTutorialBoard> PersianCookieTutorial =
    [
        new(0, "خاک", [("خاک", "22,23,24"), ("کاخ", "14,23,32")], []),
        new(9, "دره", [("دره", "14,23,32")], [("دهر", "31,32,33")]),
        new(44, "راکت", [("کاتر", "21,22,23,24"), ("راکت", "3,12,21,30"), ("تار", "6,15,24"), ("کار", "1,2,3"), ("ترک", "6,7,8")], []),
    ];

    /// <summary>The English set's first ring, which the English guide describes (a four- and a three-letter word, the
    /// hand swiping TIE).</summary>
    public static readonly IReadOnlyList<CookieTutorialBoard> EnglishCookieTutorial =
    [
        new(0, "CITE", [("CITE", "15,14,13,12"), ("TIE", "13,22,31")], []),
    ];

    public void WriteAll(string folder, int seed)
    {
        Directory.CreateDirectory(folder);
        int file = 0;
        // The counter rises when a generator is created, so seeds follow call order: with seed 1
        // the first level file gets 7920 and the second 7921. Adding or moving a call shifts the
        // seed, and so the content, of the level files after it; new files belong at the end. The
        // pattern files draw no seed.
        StableRandom Rng() => new(unchecked(seed * 7919 + ++file));
        void Save<T>(string name, List<T> records) => ContentJson.Write(Path.Combine(folder, name + ".json"), records);

        Save("patterns-fa", Patterns(mirrored: false));
        Save("patterns-en", Patterns(mirrored: true));
        // The target is given twice, to Run for the bar and the shortfall message and to the
        // generator as its count; the two must stay equal.
        Save("cookie-levels-fa", Run("cookie-levels-fa", targets.CookieFa,
            p => new CookieGenerator(persian, Rng()).Generate(targets.CookieFa, PersianCookieTutorial, p)));
        Save("cookie-levels-en", Run("cookie-levels-en", targets.English,
            p => new CookieGenerator(english, Rng()).Generate(targets.English, EnglishCookieTutorial, p)));
        // The code "01" goes into each level's id, as in f010001 for the first Persian level,
        // while false keeps bent shapes back until level number 370; Donut 2 passes "03" and true.
        Save("donut1-levels-fa", Run("donut1-levels-fa", targets.DonutFa,
            p => Donut(persian, Rng(), "donut1-levels-fa").Generate(targets.DonutFa, "01", EnumHelpers.GameplayModes.DonutMode_1, false, p)));
        Save("donut1-levels-en", Run("donut1-levels-en", targets.English,
            p => Donut(english, Rng(), "donut1-levels-en").Generate(targets.English, "01", EnumHelpers.GameplayModes.DonutMode_1, false, p)));
        Save("donut2-levels-fa", Run("donut2-levels-fa", targets.Donut2Fa,
            p => Donut(persian, Rng(), "donut2-levels-fa").Generate(targets.Donut2Fa, "03", EnumHelpers.GameplayModes.DonutMode_2, true, p)));
        Save("donut2-levels-en", Run("donut2-levels-en", targets.English,
            p => Donut(english, Rng(), "donut2-levels-en").Generate(targets.English, "03", EnumHelpers.GameplayModes.DonutMode_2, true, p)));
        Save("bonza-levels-fa", Run("bonza-levels-fa", targets.BonzaFa,
            p => Bonza(persian, Rng(), "bonza-levels-fa").Generate(targets.BonzaFa, p)));
        Save("bonza-levels-en", Run("bonza-levels-en", targets.English,
            p => Bonza(english, Rng(), "bonza-levels-en").Generate(targets.English, p)));
        Save("jelly-levels-fa", Run("jelly-levels-fa", targets.JellyFa,
            p => new JellyGenerator(persian, Rng()).Generate(targets.JellyFa, p)));
    }

    private DonutGenerator Donut(WordLexicon lexicon, StableRandom rng, string file) =>
        new(lexicon, rng, lexicon.Persian ? _persianWords : _englishWords) { Kept = Kept(lexicon, file), Report = progress };

    private BonzaGenerator Bonza(WordLexicon lexicon, StableRandom rng, string file) =>
        new(lexicon, rng, lexicon.Persian ? _persianWords : _englishWords) { Kept = Kept(lexicon, file), Report = progress };

    /// <summary>The kept tutorial levels, with today's clues for their words.</summary>
    private Dictionary<int, Velmora.Game.Core.Content.GeneralLevel> Kept(WordLexicon lexicon, string file) =>
        LexiconFolder is null ? [] : TutorialLevels.Load(LexiconFolder, file).ToDictionary(e => e.Key, e =>
        {
            var level = e.Value;
            // Today's meaning wins; when it is empty, the stored hint at the same position is
            // kept, and failing that an empty string, so Hints always has one entry per answer.
            level.Hints = (level.Answers ?? []).Select((a, i) => lexicon.MeaningOf(a) is { Length: > 0 } m ? m : level.Hints?.ElementAtOrDefault(i) ?? "").ToList();
            return level;
        });

    /// <summary>
    /// A generator may stop early and return fewer levels than asked; the short list is still
    /// returned, and Finish reports the shortfall.
    /// </summary>
    private List<T> Run<T>(string name, int total, Func<Action<int>, List<T>> make)
    {
        var bar = new ProgressBar(progress, name, total);
        var list = make(bar.Report);
        bar.Finish(list.Count);
        return list;
    }

    private static List<Velmora.Game.Core.Content.Pattern> Patterns(bool mirrored) =>
        DonutShapes.All().Select((s, i) =>
        {
            // The id is the shape's position in DonutShapes.All(), so both languages share ids and
            // reordering the shapes renumbers them. English shapes are mirrored here just as
            // DonutGenerator mirrors them.
            var shape = mirrored ? s.Mirrored() : s;
            return new Velmora.Game.Core.Content.Pattern
            {
                PatternId = i,
                PatternName = shape.Name,
                WordCount = shape.Words.Count,
                AnswersIndex = shape.AnswersIndex.ToList(),
                DonutCellNumbers = shape.CellNumbers.ToList(),
            };
        }).ToList();
}
