/*
 * Runs the command named by the first argument and returns its exit code to the shell. Main looks
 * the name up in a table of delegates, hands over the remaining arguments, and turns expected
 * failures into a one-line message.
 */
using Velmora.LevelTool.Commands;

namespace Velmora.LevelTool;

public static class Program
{
    /// <summary>One entry per command; each takes the arguments after its name and returns the exit code.</summary>
    private static readonly IReadOnlyDictionary<string, Func<string[], int>> Commands =
        new Dictionary<string, Func<string[], int>>(StringComparer.Ordinal)
        {
            ["generate"] = a => GenerateCommand.Run(a, Console.Out, Console.Error),
            ["validate"] = a => ValidateCommand.Run(a, Console.Out, Console.Error),
            ["seasons"] = a => SeasonsCommand.Run(a, Console.Out, Console.Error),
            ["sounds"] = a => Sounds.SoundsCommand.Run(a, Console.Out, Console.Error),
            ["story"] = a => StorySource.StoryCommand.Run(a, Console.Out, Console.Error),
            ["art"] = a => Art.ArtCommand.Run(a, Console.Out, Console.Error),
            ["shape"] = a => Shaping.ShapeCommand.Run(a, Console.OpenStandardInput(), Console.OpenStandardOutput(), Console.Error),
        };

    public static int Main(string[] args)
    {
        // Names match by exact case, so "Generate" gets the usage line and exit code 2, as does an
        // empty command line.
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var command))
        {
            Console.Error.WriteLine("usage: Velmora.LevelTool <" + string.Join("|", Commands.Keys) + "> …");
            return 2;
        }
        try
        {
            return command(args[1..]);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            // Bad arguments and file errors end with exit code 1; other exceptions pass through
            // with their stack trace.
            Console.Error.WriteLine($"{args[0]}: {e.Message}");
            return 1;
        }
    }
}
