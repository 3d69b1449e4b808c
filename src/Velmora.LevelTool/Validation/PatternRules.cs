/*
 * Checks patterns for repeated ids and cells, and for answer entries that do not fit their own
 * cell list. Problems are logged without a level number, so the messages carry the pattern id
 * instead.
 */
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.Validation;

public static class PatternRules
{
    public static void Check(ProblemLog log, IReadOnlyList<Pattern> patterns)
    {
        if (patterns.Count == 0) log.Add(null, "holds no patterns");
        foreach (var twice in patterns.GroupBy(p => p.PatternId).Where(g => g.Count() > 1))
            log.Add(null, $"pattern {twice.Key} is listed twice");
        foreach (var p in patterns)
        {
            var cells = p.DonutCellNumbers ?? [];
            var index = p.AnswersIndex ?? [];
            if (p.WordCount != index.Count) log.Add(null, $"pattern {p.PatternId}: WordCount {p.WordCount} but {index.Count} AnswersIndex entries");
            if (cells.Distinct().Count() != cells.Count) log.Add(null, $"pattern {p.PatternId}: a cell is listed twice");
            // Tiles are counted from 1: with 7 cells, both "0,1" and "7,8" are reported. Empty or
            // non-numeric entries are caught too, since Parse returns null for them.
            foreach (string entry in index)
                if (NumberLists.Parse(entry) is not { } tiles || tiles.Any(t => t < 1 || t > cells.Count))
                    log.Add(null, $"pattern {p.PatternId}: AnswersIndex \"{entry}\" names a tile that does not exist");
        }
    }
}
