/*
 * Collects the levels that use each board word, spaces removed, then looks for level numbers
 * packed closer than the limits in BoardWordWindow allow, logging one problem per word at most.
 */
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Generation;

namespace Velmora.LevelTool.Validation;

/// <summary>No board word stands on more than three boards of any hundred consecutive levels of one file.</summary>
public static class BoardWordRepeats
{
    public static void Check(ProblemLog log, IReadOnlyList<GeneralLevel> levels)
    {
        var uses = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        foreach (var level in levels)
            foreach (string w in (level.Answers ?? []).Select(a => a.Replace(" ", "", StringComparison.Ordinal)).Distinct())
            {
                if (!uses.TryGetValue(w, out var list)) uses[w] = list = [];
                list.Add(level.LevelNumber);
            }
        int most = BoardWordWindow.MostBoards, span = BoardWordWindow.Span;
        foreach (var (word, list) in uses.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            list.Sort();
            // In the sorted list, entries i and i + most enclose most + 1 boards. With 3 boards
            // per 100 levels, 5, 40, 90 and 104 fail because 104 - 5 = 99, while 105 in place of
            // 104 would pass.
            for (int i = 0; i + most < list.Count; i++)
                if (list[i + most] - list[i] < span)
                {
                    var crowd = list.Skip(i).TakeWhile(l => l - list[i] < span).ToList();
                    log.Add(list[i + most], $"\"{word}\" is on {crowd.Count} boards within {span} levels (levels {string.Join(", ", crowd)}); at most {most}");
                    break;
                }
        }
    }
}
