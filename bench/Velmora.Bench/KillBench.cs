using System.Diagnostics;
using Velmora.Desktop.Faults;

namespace Velmora.Bench;

/// <summary>
/// The crash trials at full length: the game killed with SIGKILL while saving, again and again on one data
/// directory, each time checked by the game's own loaders (see <see cref="KillTrials"/>). Runs only when named.
/// </summary>
public static class KillBench
{
    public const int Trials = 200;

    public static int Run(TextWriter output)
    {
        string dir = Directory.CreateTempSubdirectory("velmora-kill-").FullName;
        try
        {
            var clock = Stopwatch.StartNew();
            var report = KillTrials.Run(Trials, dir, new Random(15));
            output.WriteLine($"kill -9 while saving: {report.Trials} trials in {clock.Elapsed.TotalSeconds:F0} s");
            output.WriteLine($"  failures {report.Failures}, saves lost {report.Lost} of {report.Saved} reported saved");
            output.WriteLine($"  temporary files left by kills and removed at the next start: {report.TempFilesCleaned}");
            foreach (string problem in report.Problems.Take(10)) output.WriteLine("  " + problem);
            return report.Failures == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
