/*
 * Checks the levels of one donut mode in one language and writes its findings to the ProblemLog;
 * no finding stops the run. Check looks at the list as a whole, then at each level, where
 * TileLevelRules.CheckTiles has to run before CheckGeometry because its parsed tile positions are
 * what the geometry follows. Repeats across levels come afterwards, and Persian DonutMode_1 also
 * has its tutorial levels examined.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.Validation;

/// <summary>
/// Donut boards: four-letter answers on evenly spaced tiles of the 96-column grid. Tiles 1 and 2 are neighbours,
/// since the game takes the drop distance from them, and consecutive letters of a word are neighbours too.
/// </summary>
public static class DonutRules
{
    public const int Columns = 96;
    public const int WordLength = 4;
    /// <summary>
    /// Persian DonutMode_1 levels numbered 0 to 369 need a non-blank hint per answer; from 370 on
    /// only the number of hints is checked.
    /// </summary>
    public const int MeaningsUntil = 370;

    public static void Check(ProblemLog log, IReadOnlyList<GeneralLevel> levels, EnumHelpers.GameplayModes mode,
        bool persian, ValidationOptions options)
    {
        bool donut1 = mode == EnumHelpers.GameplayModes.DonutMode_1;
        string prefix = (persian ? "f" : "e") + (donut1 ? "01" : "03");
        int? min = !options.RequireShippedCounts ? null : donut1 ? (persian ? 1000 : 20) : (persian ? 1 : 1);
        LevelListRules.Check(log, levels.Select(l => (l.LevelId, l.LevelNumber)).ToList(), prefix, min, donut1 && persian ? 3120 : null);
        foreach (var level in levels)
        {
            bool hints = donut1 && (!persian || level.LevelNumber < MeaningsUntil);
            var words = TileLevelRules.CheckTiles(log, level, mode, persian, hints);
            TileLevelRules.CheckFixed(log, level);
            TileLevelRules.CheckWords(log, level, options, persian);
            TileLevelRules.CheckSingleSolution(log, level, options, persian);
            // Spaces are not tiles, so they are dropped before counting, as CheckTiles does.
            foreach (string a in (level.Answers ?? []).Where(a => a.Replace(" ", "", StringComparison.Ordinal).Length != WordLength))
                log.Add(level.LevelNumber, $"\"{a}\" does not have {WordLength} letters");
            CheckGeometry(log, level, words);
        }
        TileLevelRules.CheckDistinct(log, levels);
        BoardWordRepeats.Check(log, levels);
        if (persian && donut1) CheckTutorial(log, levels);
    }

    /// <summary>
    /// Cells count from 0 along each row, so cell 100 is column 4 of row 1. Only valid for cells of
    /// 0 or more, which CheckGeometry ensures first.
    /// </summary>
    private static (int X, int Y) Point(int cell) => (cell % Columns, cell / Columns);

    private static void CheckGeometry(ProblemLog log, GeneralLevel level, List<List<int>?> words)
    {
        int n = level.LevelNumber;
        var cells = level.CellNumbers ?? [];
        // CheckTiles has already reported these mismatches; going on would index points with tiles
        // that have no cell.
        if (cells.Count < 2 || cells.Count != (level.CharList?.Count ?? 0)) return;
        if (cells.Any(c => c < 0)) { log.Add(n, "a tile has a negative cell number"); return; }
        var points = cells.Select(Point).ToList();
        int dx = Math.Abs(points[1].X - points[0].X), dy = Math.Abs(points[1].Y - points[0].Y);
        int spacing = Math.Max(dx, dy);
        if (spacing == 0 || (dx != 0 && dy != 0)) { log.Add(n, "tiles 1 and 2 are not side by side or one above the other"); return; }
        // The larger of the two axis distances decides, so with spacing 3 a tile offset by (3, 3)
        // is fine and one offset by (2, 2) overlaps.
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
                if (Math.Max(Math.Abs(points[i].X - points[j].X), Math.Abs(points[i].Y - points[j].Y)) < spacing)
                    log.Add(n, $"tiles {i + 1} and {j + 1} are closer than the spacing of tiles 1 and 2 and overlap");
        var answers = level.Answers ?? [];
        for (int w = 0; w < words.Count; w++)
        {
            // A null entry is an answer whose positions CheckTiles rejected. The list still runs
            // parallel to the answers, so w names the right word below.
            if (words[w] is not { } tiles) continue;
            for (int k = 1; k < tiles.Count; k++)
            {
                var (a, b) = (points[tiles[k - 1]], points[tiles[k]]);
                int ax = Math.Abs(a.X - b.X), ay = Math.Abs(a.Y - b.Y);
                if (!((ax == spacing && ay == 0) || (ax == 0 && ay == spacing)))
                    log.Add(n, $"letters {k} and {k + 1} of \"{answers[w]}\" are not neighbouring tiles");
            }
        }
    }

    /// <summary>
    /// Looks levels up by stored zero-based number; one that is absent is passed over without a
    /// report here.
    /// </summary>
    private static void CheckTutorial(ProblemLog log, IReadOnlyList<GeneralLevel> levels)
    {
        GeneralLevel? At(int number) => levels.FirstOrDefault(l => l.LevelNumber == number);
        if (At(0) is { } first)
        {
            // A -1 anywhere means no fixed tiles, and duplicates count once: four tiles with [0,
            // 0, 1] leave two loose.
            int fixedCount = first.FixedLettersIndex is { } f && !f.Contains(-1) ? f.Distinct().Count() : 0;
            if ((first.CharList?.Count ?? 0) - fixedCount < 2) log.Add(0, "the first level needs at least two loose tiles");
        }
        if (At(1) is { } second && (second.FixedLettersIndex is null || second.FixedLettersIndex.Contains(-1) || second.FixedLettersIndex.Count == 0))
            log.Add(1, "the second level must start with fixed tiles");
        if (At(20) is { } corner)
        {
            var answers = corner.Answers ?? [];
            var index = (corner.AnswersIndex ?? []).Select(NumberLists.Parse).ToList();
            // The shared گ must be the same tile, not just the same letter: the last position of
            // the first word equals the first position of the second. Positions that do not parse
            // fail the test.
            bool ok = answers.Count == 2 && index.Count == 2 && index[0] is { Count: > 0 } a && index[1] is { Count: > 0 } b
                && answers[0].EndsWith('گ') && answers[1] == "گوشت" && a[^1] == b[0];
            if (!ok) log.Add(20, "the 21st level must have two words sharing گ, the first ending with it, the second گوشت");
        }
    }
}
