using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.StorySource;

/// <summary>
/// Checks the story, either its source folder (episode-NN.md files) or the built story file (StoryJson.json), and
/// returns one line per problem naming the file and the episode or source line; an empty list means the story is sound.
/// </summary>
public static class StoryChecker
{
    public const int MinimumEpisodes = 50;

    public static IReadOnlyList<string> Check(string path, int minimumEpisodes = MinimumEpisodes)
    {
        if (Directory.Exists(path)) return CheckSources(path, minimumEpisodes);
        if (File.Exists(path)) return CheckStoryFile(path, minimumEpisodes);
        return [$"{path}: no such story folder or file"];
    }

    /// <summary>Reads every episode of a source folder; the files that cannot be read are listed in <paramref name="problems"/>.</summary>
    public static List<SourceEpisode> ReadSources(string folder, List<string> problems)
    {
        var episodes = new List<SourceEpisode>();
        foreach (string file in Directory.GetFiles(folder, "*.md").Order(StringComparer.Ordinal))
        {
            try { episodes.Add(EpisodeParser.Parse(file, File.ReadAllText(file))); }
            catch (StoryFormatException e) { problems.Add(e.Message); }
        }
        return episodes;
    }

    private static List<string> CheckSources(string folder, int minimumEpisodes)
    {
        var problems = new List<string>();
        var episodes = ReadSources(folder, problems);
        problems.AddRange(StoryRules.Check(
            episodes.Select(e => (e.Node, (Func<int?, string>)(i => i is { } d ? $"{e.File}:{e.DialogLines[d]}" : e.File)))
                .ToList(),
            minimumEpisodes));
        return problems;
    }

    private static List<string> CheckStoryFile(string path, int minimumEpisodes)
    {
        string name = Path.GetFileName(path);
        List<StoryNode> story;
        try
        {
            var reader = new ContentReader(new FolderContentSource(Path.GetDirectoryName(Path.GetFullPath(path))!));
            story = reader.ReadStory(Path.GetFileNameWithoutExtension(path));
        }
        catch (ContentLoadException e)
        {
            return [$"{name}: {e.Message}"];
        }
        return StoryRules.Check(
            story.Select(n => (n, (Func<int?, string>)(i =>
                i is { } d ? $"{name}: episode {n.EpisodeNumber}, dialog {d}" : $"{name}: episode {n.EpisodeNumber}")))
                .ToList(),
            minimumEpisodes);
    }
}
