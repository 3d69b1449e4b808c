using System.Diagnostics;
using System.Globalization;
using Velmora.Desktop.Platform;
using Velmora.Game.Core.Profile;

namespace Velmora.Desktop.Faults;

/// <summary>
/// Crash trials: the game is started with <c>--save-trial</c> on one data directory, killed with SIGKILL at a random
/// moment while it saves, and the profile is then loaded by the game's own loaders. Every count the game reported
/// saved must be there, loaded without repair or message, and no temporary file may survive the next start.
/// The trials follow one another on the same directory, so each start also loads what the last kill left.
/// </summary>
public static class KillTrials
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    /// <param name="killWithinMs">The kill comes this many milliseconds or fewer after the first save is reported.</param>
    public static KillTrialReport Run(int trials, string dataDirectory, Random random, int killWithinMs = 40)
    {
        var problems = new List<string>();
        long lost = 0, saved = 0;
        int cleaned = 0;
        for (int trial = 1; trial <= trials; trial++)
        {
            long reported = KillWhileSaving(dataDirectory, random.Next(killWithinMs + 1), out long count, out string? startProblem);
            saved += count;
            if (startProblem is not null)
            {
                problems.Add($"trial {trial}: {startProblem}");
                continue;
            }
            cleaned += TempFiles(dataDirectory);
            var (coins, problem) = Load(dataDirectory);
            if (coins < reported) lost += reported - coins;
            if (problem is null && coins < reported) problem = $"{reported - coins} saves lost ({coins} loaded, {reported} reported)";
            if (problem is null && TempFiles(dataDirectory) > 0) problem = "temporary files remain after the start";
            if (problem is not null) problems.Add($"trial {trial}: {problem}");
        }
        return new KillTrialReport(trials, problems.Count, lost, saved, cleaned, problems);
    }

    private static long KillWhileSaving(string dataDirectory, int delayMs, out long count, out string? problem)
    {
        problem = null;
        long last = 0, seen = 0;
        using var firstSave = new ManualResetEventSlim();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { typeof(SaveTrialWorker).Assembly.Location, "--data-dir", dataDirectory, "--save-trial" })
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += (_, line) =>
        {
            if (!long.TryParse(line.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)) return;
            Interlocked.Exchange(ref last, value);
            Interlocked.Increment(ref seen);
            firstSave.Set();
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        if (!firstSave.Wait(StartLimit) || game.HasExited)
            problem = game.HasExited ? $"the game ended by itself (exit {game.ExitCode})" : "the game reported no save in time";
        else
            Thread.Sleep(delayMs);
        if (!game.HasExited) game.Kill(); // SIGKILL: no handler, no flush, no clean-up
        // waits for the end of its output too, so every count it printed has been seen
        game.WaitForExit();
        count = Interlocked.Read(ref seen);
        return Interlocked.Read(ref last);
    }

    // what the game's start does with the data directory, without a window
    private static (int Coins, string? Problem) Load(string dataDirectory)
    {
        var preferences = new JsonFilePreferencesStore(dataDirectory);
        var profile = new ProfileStore(preferences, new FileCredentialStore(dataDirectory));
        var loaded = profile.LoadPlayer(new PlayerExtra(), DateTime.Now);
        string? problem = preferences.LoadProblem is not null ? "the preferences file could not be read"
            : loaded.Recovery != ProfileRecovery.None ? $"the profile needed {loaded.Recovery}"
            : null;
        return (loaded.Player.CoinCount, problem);
    }

    private static int TempFiles(string dataDirectory) =>
        Directory.EnumerateFiles(dataDirectory, "." + JsonFilePreferencesStore.FileName + ".*.tmp").Count();
}
