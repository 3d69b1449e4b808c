/*
 * Checks the story in two passes: the count and numbering of the whole list, then the texts,
 * number of lines and enum values of each episode. Problems are logged without a level number, so
 * the messages name the episode themselves.
 */
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.Validation;

/// <summary>The story: episodes numbered from 0 without gaps, each with its lines and speakers.</summary>
public static class StoryRules
{
    public const int MinEpisodes = 50;

    public static void Check(ProblemLog log, IReadOnlyList<StoryNode> episodes, ValidationOptions options)
    {
        if (options.RequireShippedCounts && episodes.Count < MinEpisodes)
            log.Add(null, $"has {episodes.Count} episodes, needs at least {MinEpisodes}");
        var numbers = episodes.Select(e => e.EpisodeNumber).ToList();
        // Episodes may be stored in any order; numbers 0, 1, 3 report episode 2 as missing.
        for (int i = 0; i < numbers.Count; i++)
            if (!numbers.Contains(i)) log.Add(null, $"episode {i} is missing (the story would stop there)");
        foreach (var twice in numbers.GroupBy(x => x).Where(g => g.Count() > 1)) log.Add(null, $"episode {twice.Key} is listed twice");
        foreach (var e in episodes)
        {
            string at = $"episode {e.EpisodeNumber}";
            if (string.IsNullOrWhiteSpace(e.Title)) log.Add(null, $"{at}: has no Title");
            if (string.IsNullOrWhiteSpace(e.Place) || string.IsNullOrWhiteSpace(e.Time)) log.Add(null, $"{at}: Place and Time need a text or \"none\"");
            var lines = e.Dialogs ?? [];
            // A null Dialogs counts as zero lines and is reported here. Both 8 and 25 lines pass.
            if (lines.Count is < 8 or > 25) log.Add(null, $"{at}: has {lines.Count} lines, an episode takes 8 to 25");
            foreach (var d in lines)
            {
                if (string.IsNullOrWhiteSpace(d.Text)) log.Add(null, $"{at}: line {d.Index} has no text");
                // An enum value can hold a number that no member names, so loading without an
                // error does not prove that the value exists.
                if (!Enum.IsDefined(d.Character) || !Enum.IsDefined(d.Pos) || !Enum.IsDefined(d.SFX) || !Enum.IsDefined(d.LMR))
                    log.Add(null, $"{at}: line {d.Index} uses a speaker, pose, sound or side that does not exist");
            }
        }
    }
}
