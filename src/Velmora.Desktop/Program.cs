/*
 * Runs the program as a chain of stages, each able to end it with its own exit code: parse the
 * arguments, answer help or version, resolve the data directory, then run the save trial or the
 * game. Help and version come before the directory is resolved, so they work even when it cannot
 * be used.
 */
using Velmora.Desktop.CommandLine;
using Velmora.Desktop.Faults;
using Velmora.Desktop.Platform;

namespace Velmora.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineOptions.Parse(args);
        if (!parsed.Succeeded)
        {
            Console.Error.WriteLine(parsed.Error);
            return parsed.ExitCode;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.WriteLine($"Velmora {GameVersion.Current}");
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Velmora {GameVersion.Current}");
            return 0;
        }

        string dataDirectory;
        try
        {
            dataDirectory = DataDirectory.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data directory cannot be used: {e.Message}");
            return 1;
        }

        if (options.SaveTrial)
            return SaveTrialWorker.Run(dataDirectory, Console.Out);

        DesktopApp app;
        try
        {
            app = new DesktopApp(options, dataDirectory);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return CommandLineParseResult.UsageErrorExitCode;
        }
        // Run stays outside the `try`, so an `ArgumentException` thrown during play is not
        // reported as a usage error; only construction is.
        using (app) return app.Run();
    }
}
