namespace Velmora.LevelTool.Commands;

/// <summary>Where the repository's lexicon and the game's level folder are, found from the working directory up.</summary>
public static class ToolPaths
{
    public const string LexiconFolder = "content/lexicon";
    public const string LevelsFolder = "src/Velmora.Game/Resources/Levels";

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, LexiconFolder))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    /// <summary>The value after <paramref name="name"/> in the arguments, or null; a missing value is an error.</summary>
    public static string? Option(IReadOnlyList<string> args, string name)
    {
        int at = args.ToList().IndexOf(name);
        if (at < 0) return null;
        if (at + 1 >= args.Count) throw new ArgumentException($"{name} needs a value");
        return args[at + 1];
    }
}
