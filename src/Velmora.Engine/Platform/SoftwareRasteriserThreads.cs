using System.Runtime.InteropServices;

namespace Velmora.Engine.Platform;

/// <summary>
/// How many threads Mesa's software rasteriser (llvmpipe, the GL of a machine without a GPU driver) starts: one
/// per core by default. The game redraws small changed regions, and every pass wakes all those threads for a few
/// tiles each; with two, an animated menu costs a third less CPU and a whole frame is still drawn well within a
/// frame's time. Set before the GL starts, and only when the player has not chosen (LP_NUM_THREADS); a GPU driver
/// ignores it.
/// </summary>
internal static class SoftwareRasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Default = 2;

    public static void ApplyDefault()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        string value = Default.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Environment.SetEnvironmentVariable(Variable, value);
        try
        {
            // the GL reads the process environment, which the runtime's own copy does not reach
            _ = setenv(Variable, value, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int setenv(string name, string value, int overwrite);
}
