/*
 * Turns the lexicon's themes into crossword levels. Generate keeps the usable themes and offers
 * them in turn to TryTheme, which shuffles a theme's words, lays them out and converts the layout
 * to level data, or returns null if the try fails. The random source and the set of used word sets
 * carry over between tries and calls, so the order of calls affects the result.
 */
using System.Globalization;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// Bonza levels: four to seven words of one theme crossing on the nine-column board; Persian words run right to
/// left or top to bottom, English ones left to right or top to bottom.
/// </summary>
public sealed class BonzaGenerator(WordLexicon lexicon, StableRandom rng)
{
    public const int Rows = 9;
    public const int MinWords = 4;
    public const int MaxWords = 7;
    private readonly HashSet<string> _usedSets = new(StringComparer.Ordinal);

    public List<GeneralLevel> Generate(int count, Action<int>? progress = null)
    {
        // A word must have at least three letters and fit across the board; a theme needs four
        // such words and a question.
        var themes = lexicon.Themes
            .Select(t => (Theme: t, Words: lexicon.OfTheme(t.Id).Select(w => w.Word)
                .Where(w => w.Length >= 3 && w.Length <= CrosswordGrid.Columns && Letters.IsTileWord(w, lexicon.Persian)).ToList()))
            .Where(t => t.Words.Count >= MinWords && t.Theme.Question.Length > 0).ToList();
        var levels = new List<GeneralLevel>();
        if (themes.Count == 0) return levels;
        for (int n = 0; n < count; n++)
        {
            GeneralLevel? level = null;
            // Level n starts at theme n and moves on after each failure: with 5 themes, level 7
            // tries theme 2, then 3, 4, 0. After 40 failures generation stops, so the list can be
            // shorter than count.
            for (int attempt = 0; attempt < 40 && level is null; attempt++)
            {
                // Themes take turns, so a season does not dwell on one.
                var (theme, words) = themes[(n + attempt) % themes.Count];
                level = TryTheme(n, theme, words);
            }
            if (level is null) break;
            levels.Add(level);
            progress?.Invoke(n + 1);
        }
        return levels;
    }

    private GeneralLevel? TryTheme(int n, LexiconTheme theme, List<string> themeWords)
    {
        var pool = themeWords.ToList();
        rng.Shuffle(pool);
        int want = MinWords + rng.Next(MaxWords - MinWords + 1);
        var builder = new CrosswordBuilder(Rows, lexicon.Persian ? 1 : -1);
        // Six words more than wanted are offered, longest first, as spares for those that do not
        // fit.
        var layout = builder.Centred(builder.Build(pool.Take(want + 6).OrderByDescending(w => w.Length).ToList(), want, rng));
        if (layout.Count < MinWords) return null;
        var words = layout.Select(p => p.Word).ToList();
        // Checked after the layout, so only sets that were really placed are recorded.
        if (!_usedSets.Add(Letters.SetKey(words))) return null;
        // Distinct keeps a crossing cell once. If CAT lies on cells 10,11,12 and TOP on 12,21,30,
        // cells is 10,11,12,21,30, the letters are C,A,T,O,P and the answer indexes, counted from
        // 1, are "1,2,3" and "3,4,5".
        var cells = layout.SelectMany(p => p.CellNumbers).Distinct().ToList();
        var letters = new string[cells.Count];
        foreach (var p in layout)
        {
            int i = 0;
            foreach (int c in p.CellNumbers) letters[cells.IndexOf(c)] = p.Word[i++].ToString();
        }
        // LevelNumber counts from 0 but the id from 1: the first Persian level is "f020001".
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
            AnswersIndex = layout.Select(p => string.Join(",", p.CellNumbers.Select(c => cells.IndexOf(c) + 1))).ToList(),
            CellNumbers = cells,
            IsCompleted = false,
            Question = theme.Question,
        };
    }
}
