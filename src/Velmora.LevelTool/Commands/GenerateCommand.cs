/*
 * Rebuilds the level files and then the story file into one output folder. Run turns the arguments
 * into a seed, folders and targets, and Generate loads both lexicons and hands them to
 * LevelSetGenerator. The story step follows, and its exit code becomes the command's own.
 */
using System.Diagnostics;
using System.Globalization;
using Velmora.LevelTool.Generation;
using Velmora.LevelTool.Lexicon;

namespace Velmora.LevelTool.Commands;

/// <summary><c>generate [--seed N] [--out DIR] [--lexicon DIR] [--small]</c>: rebuilds every level file from the lexicons, and the story file from its episodes.</summary>
public static class GenerateCommand
{
    public const int DefaultSeed = 1403;

    /// <summary>
    /// Returns 2 for a bad seed, before anything is written. An option given last without its value
    /// throws from ToolPaths.Option.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Needed even when --out and --lexicon are both given, because the story source is looked
        // up under it.
        string root = ToolPaths.RepositoryRoot();
        string? seedText = ToolPaths.Option(args, "--seed");
        int seed = DefaultSeed;
        // Without --seed the parse is skipped and the default stays. "-5" passes; "1.5" or a
        // number beyond the int range is refused.
        if (seedText is not null && !int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
        {
            error.WriteLine($"generate: --seed must be a whole number, not \"{seedText}\"");
            return 2;
        }
        string outDir = ToolPaths.Option(args, "--out") ?? Path.Combine(root, ToolPaths.LevelsFolder);
        var targets = args.Contains("--small") ? LevelTargets.Small : LevelTargets.Shipped;
        var clock = Stopwatch.StartNew();
        string lexicon = ToolPaths.Option(args, "--lexicon") ?? Path.Combine(root, ToolPaths.LexiconFolder);
        Generate(lexicon, outDir, seed, targets, error);
        // the story is written by hand, not generated, but it ships with the levels: rebuild it too
        int story = StorySource.StoryCommand.Run(
            [Path.Combine(root, StorySource.StoryCommand.DefaultSource), Path.Combine(outDir, "StoryJson.json")], output, error);
        output.WriteLine($"generate: wrote {outDir} in {clock.Elapsed.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture)} s");
        return story;
    }

    /// <summary>
    /// Only the Persian loader takes the Hunspell stems, which may be null when the dictionary is
    /// not installed.
    /// </summary>
    public static void Generate(string lexiconFolder, string outDir, int seed, LevelTargets targets, TextWriter error)
    {
        var hunspell = HunspellStems.TryLoad(HunspellStems.PersianDictionary);
        var persian = LexiconLoader.LoadPersian(lexiconFolder, hunspell, error);
        var english = LexiconLoader.LoadEnglish(lexiconFolder);
        new LevelSetGenerator(persian, english, targets, error) { LexiconFolder = lexiconFolder }.WriteAll(outDir, seed);
    }
}
