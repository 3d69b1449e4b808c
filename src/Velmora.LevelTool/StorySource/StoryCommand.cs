/*
 * Turns a folder of episode sources into the game's story JSON. Run passes the folder through
 * StoryChecker and stops if any problem comes back; only an empty list lets it read the episodes
 * again and hand their nodes to StoryJsonWriter. The exit code is 0 for success or help, 1 for a
 * missing folder, story problems or a failed write, and 2 for too many arguments.
 */
namespace Velmora.LevelTool.StorySource;

/// <summary>
/// <c>story [SOURCE [OUT]]</c>: checks the episode files and rebuilds the game's story file from them. Nothing is
/// written while any episode has a problem, so a broken edit never replaces a good story file.
/// </summary>
internal static class StoryCommand
{
    public const string DefaultSource = "content/story";
    public const string DefaultOutput = "src/Velmora.Game/Resources/Levels/StoryJson.json";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length > 2 || args is ["--help" or "-h"])
        {
            errors.WriteLine($"usage: Velmora.LevelTool story [SOURCE [OUT]]   (default {DefaultSource} → {DefaultOutput})");
            return args.Length > 2 ? 2 : 0;
        }
        string source = args.Length > 0 ? args[0] : DefaultSource;
        string target = args.Length > 1 ? args[1] : DefaultOutput;
        if (!Directory.Exists(source))
        {
            errors.WriteLine($"story: no source folder '{source}'");
            return 1;
        }
        var problems = StoryChecker.Check(source);
        if (problems.Count > 0)
        {
            foreach (string problem in problems) errors.WriteLine(problem);
            errors.WriteLine($"story: {problems.Count} problem(s); {target} left unchanged");
            return 1;
        }
        var episodes = StoryChecker.ReadSources(source, []);
        try
        {
            // The full path is taken first because a bare file name such as "out.json" has an
            // empty directory part, which CreateDirectory rejects.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
            File.WriteAllBytes(target, StoryJsonWriter.Write(episodes.Select(e => e.Node)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"story: cannot write '{target}': {e.Message}");
            return 1;
        }
        // Dialogs cannot be null here, since the check above counts a null list as zero lines and
        // reports it.
        output.WriteLine($"wrote {episodes.Count} episodes, {episodes.Sum(e => e.Node.Dialogs!.Count)} lines, to {target}");
        return 0;
    }
}
