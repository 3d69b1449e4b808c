/*
 * Checks a list of Bonza levels and writes each broken rule to the log instead of stopping, so one
 * run can report many problems. Check tests the list as a whole, then each level: tiles, words,
 * single solution, answer count, layout, theme and stems. The tile lists returned by CheckTiles
 * feed the layout step, which uses a fresh WordGrid per level so that no board sees another's
 * words. Comparisons between levels come last.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Validation;

/// <summary>Bonza boards: four to seven answers of the question's theme, crossing on the nine-column board.</summary>
public static class BonzaRules
{
    public const int Rows = 9;

    public static void Check(ProblemLog log, IReadOnlyList<GeneralLevel> levels, bool persian, ValidationOptions options)
    {
        // The minimum counts only when shipped counts are required, so a shorter file can be
        // checked while it is being built.
        int? min = options.RequireShippedCounts ? (persian ? 200 : 20) : null;
        LevelListRules.Check(log, levels.Select(l => (l.LevelId, l.LevelNumber)).ToList(), persian ? "f02" : "e02", min, persian ? 200 : null);
        foreach (var level in levels)
        {
            int n = level.LevelNumber;
            var words = TileLevelRules.CheckTiles(log, level, EnumHelpers.GameplayModes.BonzaMode, persian, hintsRequired: true);
            TileLevelRules.CheckWords(log, level, options, persian);
            TileLevelRules.CheckSingleSolution(log, level, options, persian);
            if (string.IsNullOrWhiteSpace(level.Question)) log.Add(n, "has no Question");
            int count = level.Answers?.Count ?? 0;
            if (count is < 4 or > 7) log.Add(n, $"has {count} answers, a Bonza board takes 4 to 7");
            var grid = new WordGrid(Rows, persian ? 1 : -1);
            var cells = level.CellNumbers ?? [];
            for (int w = 0; w < words.Count; w++)
            {
                // A word with no tile list, or with a tile past the end of CellNumbers, stays off
                // the grid, because the lookup below would throw.
                if (words[w] is not { } tiles || tiles.Any(t => t >= cells.Count)) continue;
                string word = level.Answers![w].Replace(" ", "", StringComparison.Ordinal);
                // Tiles are indexes into CellNumbers, not cells: with cells 14, 15, 16, the tiles
                // 2, 1 place two letters on cells 16 and 15.
                string? problem = grid.Add(word, tiles.Select(t => cells[t]).ToList());
                if (problem is not null) log.Add(n, problem + (persian ? " (right to left or top to bottom)" : ""));
            }
            foreach (string stray in grid.StrayNeighbours()) log.Add(n, stray);
            if (count > 1) foreach (int w in grid.Unconnected()) log.Add(n, $"\"{level.Answers![w]}\" crosses no other word");
            CheckTheme(log, level, options.LexiconFor(persian));
            CheckStems(log, level, persian);
        }
        TileLevelRules.CheckDistinct(log, levels);
        BoardWordRepeats.Check(log, levels);
    }

    /// <summary>The question must not give an answer away, and two answers must not be forms of one word.</summary>
    private static void CheckStems(ProblemLog log, GeneralLevel level, bool persian)
    {
        var answers = level.Answers ?? [];
        foreach (string a in answers.Where(a => WordStems.Names(level.Question ?? "", a, persian)))
            log.Add(level.LevelNumber, $"the question \"{level.Question}\" names the answer \"{a}\"");
        // Starting j after i compares each pair once and no answer with itself: 6 pairs for four
        // answers, 21 for seven.
        for (int i = 0; i < answers.Count; i++)
            for (int j = i + 1; j < answers.Count; j++)
                if (WordStems.SameStem(answers[i], answers[j], persian))
                    log.Add(level.LevelNumber, $"\"{answers[i]}\" and \"{answers[j]}\" are forms of one word");
    }

    private static void CheckTheme(ProblemLog log, GeneralLevel level, Lexicon.WordLexicon? lexicon)
    {
        // Check has already reported a blank question, and without a lexicon there are no themes
        // to compare with.
        if (lexicon is null || string.IsNullOrWhiteSpace(level.Question)) return;
        // Several themes may share one question, matched exactly; an answer passes when it belongs
        // to at least one of them.
        var themes = lexicon.Themes.Where(t => t.Question == level.Question).Select(t => t.Id).ToList();
        if (themes.Count == 0) { log.Add(level.LevelNumber, $"the question \"{level.Question}\" is no theme of the lexicon"); return; }
        foreach (string w in level.Answers ?? [])
            if (!lexicon.ByWord.TryGetValue(w, out var entry) || !entry.Themes.Intersect(themes).Any())
                log.Add(level.LevelNumber, $"\"{w}\" is not of the theme \"{level.Question}\"");
    }
}
