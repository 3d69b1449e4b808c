/*
 * Checks a list of Jelly levels, where a word takes one letter from each column in order, and logs
 * what it finds. For each level the columns are checked first, then the words are matched against
 * them while the letters they use are collected, which shows the letters left over. Dictionary and
 * lexicon checks follow when ValidationOptions supplies them, and key answers are compared across
 * levels at the end.
 */
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.Validation;

/// <summary>Jelly columns: at most 11 letters each, every word formable on the centre row, every tile used.</summary>
public static class JellyRules
{
    public const int MaxColumn = 11;
    /// <summary>The game draws a level from positions 0 … 98.</summary>
    public const int MinLevels = 99;

    public static void Check(ProblemLog log, IReadOnlyList<JellyLevel> levels, ValidationOptions options)
    {
        LevelListRules.Check(log, levels.Select(l => (l.LevelId, l.LevelNumber)).ToList(), "f",
            options.RequireShippedCounts ? 100 : null, null);
        if (options.RequireShippedCounts && levels.Count < MinLevels) log.Add(null, $"has {levels.Count} levels but the game may ask for position {MinLevels - 1}");
        foreach (var level in levels)
        {
            int n = level.LevelNumber;
            var columns = level.CharLists ?? [];
            if (columns.Count < 2) log.Add(n, "has fewer than two columns");
            // Columns are numbered from 0 in the messages. A null column is reported here and
            // tolerated by the steps below.
            foreach (var (c, i) in columns.Select((c, i) => (c, i)))
                if (c is null || c.Count == 0 || c.Count > MaxColumn) log.Add(n, $"column {i} must hold 1 to {MaxColumn} letters");
            var keys = level.KeyAnswers ?? [];
            if (keys.Count == 0) log.Add(n, "has no KeyAnswers");
            // One set per column, because a letter used in column 0 does not cover the same letter
            // in column 2.
            var covered = columns.Select(_ => new HashSet<char>()).ToList();
            foreach (string w in keys.Concat(level.DummyAnswers ?? []))
            {
                // The length test must come first: it keeps i within the columns. A word that
                // fails is skipped and covers no letters.
                if (w.Length != columns.Count || Enumerable.Range(0, w.Length).Any(i => columns[i]?.Contains(w[i]) != true))
                {
                    log.Add(n, $"\"{w}\" cannot be formed on the centre row");
                    continue;
                }
                for (int i = 0; i < w.Length; i++) covered[i].Add(w[i]);
            }
            // With columns {a, b} and {c, d} and the single word "ac", b and d are reported.
            for (int i = 0; i < columns.Count; i++)
                foreach (char c in (columns[i] ?? []).Where(c => !covered[i].Contains(c)))
                    log.Add(n, $"letter '{c}' of column {i} is in no word, so the level can never be finished");
            foreach (string w in keys.Where(options.IsUnknownPersian)) log.Add(n, $"\"{w}\" is not in the Hunspell dictionary");
            if (options.Persian is { } lexicon)
            {
                foreach (string w in keys.Where(w => !lexicon.ByWord.ContainsKey(w)))
                    log.Add(n, $"\"{w}\" is not a board word of the lexicon");
                // Extra words need only be in AcceptedSet, while key answers must be board words.
                foreach (string w in (level.DummyAnswers ?? []).Where(w => !lexicon.AcceptedSet.Contains(w)))
                    log.Add(n, $"extra word \"{w}\" is not in the lexicon");
                // RefusedByColumns reads each column directly, so a null one would throw there.
                if (columns.All(c => c is not null))
                    EverydayWordRules.Report(log, n, EverydayWordRules.RefusedByColumns(columns,
                        keys.Concat(level.DummyAnswers ?? []), lexicon));
            }
        }
        LevelListRules.CheckDistinct(log, levels.Select(l => (l.LevelNumber, (IEnumerable<string>)(l.KeyAnswers ?? []))));
    }
}
