using System.Diagnostics;
using System.Globalization;

namespace Velmora.Bench;

/// <summary>
/// One program in a 540×960 window on an Xvfb display of its own, measured from /proc while nobody touches it:
/// CPU of one core (every thread; the software GL rasteriser's threads counted apart), resident memory, and the
/// frames the game reports with <c>--frame-stats</c>. Everything it started is killed by its id on dispose.
/// </summary>
public sealed class IdleWindowRun : IDisposable
{
    private readonly List<Process> _started = [];
    private readonly List<string> _stats = [];
    private readonly int _display;
    private Process? _program;
    private double _firstMenuFrameMs = double.NaN;

    public IdleWindowRun(int display) => _display = display;

    public string Display => ":" + _display.ToString(CultureInfo.InvariantCulture);

    public int ProgramId => _program?.Id ?? throw new InvalidOperationException("nothing was started");

    public bool HasExited => _program?.HasExited ?? true;

    public void StartDisplay()
    {
        Start("Xvfb", [Display, "-screen", "0", "1280x1024x24"]);
        Thread.Sleep(1000);
    }

    /// <summary>Starts the measured program (the game or the stock window) on the display.</summary>
    public void StartProgram(params string[] args)
    {
        _program = Start("dotnet", args);
        _program.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            if (line.StartsWith(Velmora.Desktop.FrameStatsReport.Prefix, StringComparison.Ordinal))
                lock (_stats) _stats.Add(line);
            else if (line.StartsWith(Velmora.Desktop.FirstMenuFrameReport.Prefix, StringComparison.Ordinal)
                     && double.TryParse(line[Velmora.Desktop.FirstMenuFrameReport.Prefix.Length..].Split(' ')[0], NumberStyles.Float,
                         CultureInfo.InvariantCulture, out double ms))
                _firstMenuFrameMs = ms;
        };
        _program.BeginErrorReadLine();
    }

    /// <summary>Another program on the same display, not measured (a window to take the focus away).</summary>
    public void StartBeside(params string[] args) => Start("dotnet", args);

    public Measurement Measure(double seconds)
    {
        var before = CpuOf(ProgramId);
        int lines0;
        lock (_stats) lines0 = _stats.Count;
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var after = CpuOf(ProgramId);
        double elapsed = watch.Elapsed.TotalSeconds;
        List<string> lines;
        lock (_stats) lines = _stats.Skip(lines0).ToList();
        double ticks = ClockTicksPerSecond * elapsed / 100;
        return new Measurement(
            (after.All - before.All) / ticks, (after.Rasteriser - before.Rasteriser) / ticks, ResidentMegabytes(ProgramId),
            Average(lines, "drawn"), Average(lines, "redrawn"), LongestFrame(), _firstMenuFrameMs)
        {
            MainThreadCpu = (after.Main - before.Main) / ticks,
            Shown = Average(lines, "shown"),
            Whole = Average(lines, "whole"),
        };
    }

    public string Xdotool(params string[] args) => Tool("xdotool", args);

    public void Screenshot(string file) => Tool("import", ["-window", "root", file]);

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_started))
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
            process.Dispose();
        }
        // a killed X server leaves its lock and socket behind, which would keep the display number taken
        File.Delete($"/tmp/.X{_display}-lock");
        File.Delete($"/tmp/.X11-unix/X{_display}");
    }

    private Process Start(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        if (file != "dotnet") process.BeginErrorReadLine();
        _started.Add(process);
        return process;
    }

    private string Tool(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(15_000);
        return output;
    }

    // user + system ticks of every thread, of Mesa's llvmpipe rasteriser threads alone, and of the main thread (the
    // game loop with the GL driver's own work on it: state, binning, the copy to the window)
    private static (long All, long Rasteriser, long Main) CpuOf(int pid)
    {
        long all = Ticks(File.ReadAllText($"/proc/{pid}/stat")), rasteriser = 0;
        long main = File.Exists($"/proc/{pid}/task/{pid}/stat") ? Ticks(File.ReadAllText($"/proc/{pid}/task/{pid}/stat")) : 0;
        foreach (string task in Directory.GetDirectories($"/proc/{pid}/task"))
        {
            try
            {
                string stat = File.ReadAllText(Path.Combine(task, "stat"));
                if (stat.Contains("(llvmpipe", StringComparison.Ordinal)) rasteriser += Ticks(stat);
            }
            catch (IOException)
            {
                // the thread ended while being read
            }
        }
        return (all, rasteriser, main);
    }

    private static long Ticks(string stat)
    {
        // the command name in parentheses may hold spaces; the fields after it are fixed
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static double ResidentMegabytes(int pid)
    {
        foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }

    // Linux reports ticks at 100 a second everywhere
    private const double ClockTicksPerSecond = 100;

    // the longest "longest N ms" of every line since the program started, the frames of start-up included
    private double LongestFrame()
    {
        double longest = double.NaN;
        lock (_stats)
            foreach (string line in _stats)
            {
                int at = line.LastIndexOf("longest ", StringComparison.Ordinal);
                if (at >= 0 && double.TryParse(line[(at + 8)..].Replace(" ms", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out double ms))
                    longest = double.IsNaN(longest) ? ms : Math.Max(longest, ms);
            }
        return longest;
    }

    // "frames: 30 stepped, 0 drawn, 1 shown, 30 fps cap" lines, averaged per field
    private static double Average(List<string> lines, string field)
    {
        var values = new List<double>();
        foreach (string line in lines)
            foreach (string part in line[Velmora.Desktop.FrameStatsReport.Prefix.Length..].Split(", "))
                if (part.EndsWith(" " + field, StringComparison.Ordinal)
                    && double.TryParse(part[..^(field.Length + 1)], NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
                    values.Add(v);
        return values.Count == 0 ? double.NaN : values.Average();
    }
}

/// <summary>
/// CPU in percent of one core (all threads, and the GL rasteriser's share), resident MB, frames drawn per second and
/// whole frames' worth of pixels drawn per second, the longest time between two frames since the window opened, and
/// when the main menu's first frame was drawn after the process started (NaN for a scene that opens elsewhere);
/// the main thread's CPU, frames shown per second and frames drawn whole per second beside them.
/// </summary>
public readonly record struct Measurement(double Cpu, double RasteriserCpu, double ResidentMb, double Drawn, double Redrawn,
    double LongestFrameMs, double FirstMenuFrameMs)
{
    public double MainThreadCpu { get; init; } = double.NaN;
    public double Shown { get; init; } = double.NaN;
    public double Whole { get; init; } = double.NaN;
}
