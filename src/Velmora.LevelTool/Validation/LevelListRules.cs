/*
 * Holds list-wide checks for the level validators, which project their levels to tuples so that
 * nothing here depends on a level type. Check looks at ids, numbering and counts, and
 * CheckDistinct compares levels by a key built from their words.
 */
namespace Velmora.LevelTool.Validation;

/// <summary>Rules every level file shares: ids unique with the right prefix, numbers from 0 without gaps, counts.</summary>
public static class LevelListRules
{
    /// <summary>
    /// A null minCount or maxCount switches that limit off.
    /// </summary>
    public static void Check(ProblemLog log, IReadOnlyList<(string? Id, int Number)> levels, string idPrefix,
        int? minCount, int? maxCount)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, number) in levels)
        {
            if (string.IsNullOrEmpty(id)) log.Add(number, "LevelId is empty");
            else
            {
                if (!id.StartsWith(idPrefix, StringComparison.Ordinal)) log.Add(number, $"LevelId \"{id}\" does not begin with \"{idPrefix}\"");
                // Add returns false for an id already seen, so the second and later uses are
                // reported, not the first.
                if (!ids.Add(id)) log.Add(number, $"LevelId \"{id}\" is used twice");
            }
        }
        var numbers = levels.Select(l => l.Number).ToList();
        foreach (var twice in numbers.GroupBy(n => n).Where(g => g.Count() > 1))
            log.Add(twice.Key, "LevelNumber is used twice");
        // Order in the file does not matter. Numbers 0, 1, 3 report 2 as missing; 0, 1, 1 report 1
        // as used twice and 2 as missing.
        var expected = Enumerable.Range(0, levels.Count).ToHashSet();
        foreach (int missing in expected.Except(numbers).Order())
            log.Add(null, $"level number {missing} is missing (numbers must run from 0 without gaps)");
        if (minCount is { } min && levels.Count < min) log.Add(null, $"has {levels.Count} levels, needs at least {min}");
        if (maxCount is { } max && levels.Count > max) log.Add(null, $"has {levels.Count} levels, at most {max} have season names");
    }

    /// <summary>Reports levels whose set of words repeats an earlier level's.</summary>
    public static void CheckDistinct(ProblemLog log, IEnumerable<(int Number, IEnumerable<string> Words)> levels)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (number, words) in levels)
        {
            string key = Text.Letters.SetKey(words);
            // The first level with a key stays in the dictionary, so a third repeat also names the
            // first.
            if (!seen.TryAdd(key, number)) log.Add(number, $"has the same words as level {seen[key]}");
        }
    }
}
