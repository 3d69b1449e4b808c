/*
 * Measures idle cost in two independent parts. The first steps the game in-process to the main
 * menu and sums the area of the recorded draw calls of one frame. The second, run only when its
 * tools are present, starts a virtual X server and the desktop app once per scene, lets it warm
 * up, then compares the process's CPU ticks and its frame-statistics lines before and after a
 * timed wait. Each launch has its own temporary data folder and display number, and both are
 * cleaned up even when the run fails.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Game.Core;

namespace Velmora.Bench;

/// <summary>
/// What the running game costs with nobody touching it. Headless first: how many pixels the main menu's frame
/// covers against the screen (overdraw, the software rasteriser's main cost). Then the real desktop app under Xvfb
/// on a still screen and on the animated main menu: CPU of one core over ten seconds from /proc (user + system
/// ticks of every thread, the GL rasteriser's included) and the frames it stepped, drew and showed per second.
/// </summary>
public static class IdleBench
{
    /// <summary>
    /// The unit behind every "screens" figure: 2,073,600 pixels. It must match the 1080 and 1920
    /// limits used when quads are cut to the screen.
    /// </summary>
    private const double DesignPixels = 1080.0 * 1920.0;
    private const double WarmSeconds = 8, MeasuredSeconds = 10;
    /// <summary>
    /// Written as the preferences file of each fresh data folder, so the app starts with the
    /// tutorial state already at FinishedMenu.
    /// </summary>
    private const string FinishedTutorial =
        """{"format":1,"values":{"tutorialstate":{"type":"string","value":"FinishedMenu"}}}""";

    public static void Run(TextWriter output)
    {
        output.WriteLine("main menu frame, headless (pixels covered, cut to the screen):");
        Overdraw(output);
        string app = Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll");
        // Both are checked up front so that a machine without them still gets the headless figures
        // and a normal return.
        if (!File.Exists(app) || !OnPath("Xvfb"))
        {
            output.WriteLine("  window figures skipped: they need Xvfb and the desktop app next to the bench");
            return;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"desktop app in a 540x960 window under Xvfb, {MeasuredSeconds:0} s after {WarmSeconds:0} s, load average {LoadAverage()}:"));
        // the jelly screen has no animation of its own: the still case; the menu pulses and glows all the time
        Window(output, app, "still screen (JellyMode)", "JellyMode");
        Window(output, app, "animated main menu", "MainMenu");
        output.WriteLine("  (goal: still screen under 10 % of one core)");
    }

    private static void Window(TextWriter output, string app, string name, string scene)
    {
        string data = Directory.CreateTempSubdirectory("velmora-idle-").FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"), FinishedTutorial);
        int display = FreeDisplay();
        var lines = new List<string>();
        // Declared outside the try so that the cleanup can stop whichever of the two had started
        // when something threw.
        Process? x = null, game = null;
        try
        {
            x = Start("Xvfb", display, $":{display}", "-screen", "0", "1280x1024x24");
            // Gives the X server a second to open its display; the game connects to it at startup.
            Thread.Sleep(1000);
            game = Start("dotnet", display, app, "--data-dir", data, "--offline", "--scene", scene, "--frame-stats");
            game.ErrorDataReceived += (_, e) =>
            {
                // This handler runs on a background thread while the method below reads the list,
                // hence the lock on both sides. Data is null once the stream closes.
                if (e.Data is { } line && line.StartsWith(Velmora.Desktop.FrameStatsReport.Prefix, StringComparison.Ordinal))
                    lock (lines) lines.Add(line);
            };
            game.BeginErrorReadLine();
            Thread.Sleep(TimeSpan.FromSeconds(WarmSeconds));
            // Checked before the first tick reading, since the /proc entry of an ended process
            // goes away and the read would fail with a less telling error.
            if (game.HasExited) throw new InvalidOperationException($"the game quit with code {game.ExitCode}");
            long ticks0 = CpuTicks(game.Id);
            int lines0;
            // Marks how many lines the warm-up produced, so that they can be skipped when the
            // measured ones are taken.
            lock (lines) lines0 = lines.Count;
            var watch = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
            long ticks1 = CpuTicks(game.Id);
            // The real elapsed time is the divisor, because a sleep may overrun its nominal ten
            // seconds.
            double seconds = watch.Elapsed.TotalSeconds;
            List<string> measured;
            lock (lines) measured = lines.Skip(lines0).ToList();
            // For example, 50 ticks at 100 per second are 0.5 s of CPU; over 10 s that is 5 %.
            // Several busy threads can push the figure past 100.
            double cpu = (ticks1 - ticks0) / ClockTicksPerSecond() / seconds * 100;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {name,-26} {cpu,6:F1} % of one core   {Average(measured, "stepped"),5:F1} stepped/s {Average(measured, "drawn"),5:F1} drawn/s {Average(measured, "shown"),5:F1} shown/s"));
        }
        finally
        {
            // The game goes first, while its display still exists. The lock and socket files
            // follow, because a killed X server can leave them behind and the display search would
            // then count that number as taken. The data folder goes last, after the game has been
            // stopped.
            Stop(game);
            Stop(x);
            File.Delete($"/tmp/.X{display}-lock");
            File.Delete($"/tmp/.X11-unix/X{display}");
            Directory.Delete(data, recursive: true);
        }
    }

    // "frames: 30 stepped, 0 drawn, 1 shown, 30 fps cap" lines, averaged per field
    private static double Average(List<string> lines, string field)
    {
        // With the prefix cut, "30 stepped" ends with " stepped"; dropping those eight characters
        // leaves "30". Parts such as "30 fps cap" match no requested field, and without any match
        // the result is NaN rather than a misleading zero.
        var values = new List<double>();
        foreach (string line in lines)
            foreach (string part in line[Velmora.Desktop.FrameStatsReport.Prefix.Length..].Split(", "))
                if (part.EndsWith(" " + field, StringComparison.Ordinal)
                    && double.TryParse(part[..^(field.Length + 1)], NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
                    values.Add(v);
        return values.Count == 0 ? double.NaN : values.Average();
    }

    // user + system ticks of the whole process, every thread (the GL rasteriser's too)
    private static long CpuTicks(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        // the command name in parentheses may hold spaces; the fields after it are fixed
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // Index 0 here is the process state, the third field of the stat line, so 11 and 12 are
        // fields 14 and 15: user and system time.
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static double ClockTicksPerSecond()
    {
        try
        {
            using var getconf = Process.Start(new ProcessStartInfo("getconf", "CLK_TCK") { RedirectStandardOutput = true })!;
            // Reads to the end before waiting, so the child can't block on a full pipe.
            string text = getconf.StandardOutput.ReadToEnd();
            getconf.WaitForExit();
            // Unusable output falls through to the default below, as does a missing getconf, which
            // surfaces as the swallowed Win32Exception.
            if (double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double ticks) && ticks > 0) return ticks;
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
        return 100;  // what Linux uses everywhere
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    private static Process Start(string file, int display, params string[] args)
    {
        // Standard error is redirected only for the game, whose caller reads it. A redirected pipe
        // that nobody drains would fill up and stall the child.
        var start = new ProcessStartInfo(file) { RedirectStandardError = file == "dotnet", RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = $":{display}";
        // Selects OpenAL Soft's null output, so no sound device is needed.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var process = Process.Start(start)!;
        // The empty handler discards the output; what matters is that the pipe keeps being
        // drained.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    /// <summary>
    /// Accepts null because the cleanup also calls it for a process that never started. The wait is
    /// capped at five seconds, so a stuck child can't hang the bench.
    /// </summary>
    private static void Stop(Process? process)
    {
        if (process is null) return;
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(5000);
        process.Dispose();
    }

    // displays 560–579 belong to this bench; one no X server holds
    private static int FreeDisplay()
    {
        // Either trace, lock file or socket, marks a number as taken. The upper bound is
        // exclusive, so 579 is the last one tried.
        for (int n = 560; n < 580; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        throw new InvalidOperationException("displays 560-579 are all taken");
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, tool)));

    private static void Overdraw(TextWriter output)
    {
        string data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        try
        {
            var (host, prefs) = FrameBench.StartGame(data);
            var frames = new HeadlessFrames(host, prefs);
            // At most 900 steps, 15 simulated seconds at 60 per second, and it stops as soon as
            // the menu is active.
            for (int i = 0; i < 900 && host.Scenes.ActiveScene?.Name != SceneNames.MainMenu; i++) frames.Frame();
            // Two more simulated seconds on the menu. The renderer is cleared at the start of each
            // frame, so the calls examined below belong to the last one alone.
            for (int i = 0; i < 120; i++) frames.Frame();
            var r = frames.Renderer;
            var byKind = new Dictionary<DrawCallKind, (int Calls, double Area)>();
            var big = new List<(double Area, string What)>();
            foreach (var call in r.Calls)
            {
                // Textures count as clipped quads and other shapes as triangles. Text adds to the
                // call count but has zero area, which is why its row prints a note instead of a
                // figure.
                double area = call.Kind switch
                {
                    DrawCallKind.Texture => OnScreen(call.Transform),
                    DrawCallKind.Text => 0,
                    _ => TriangleArea(r.VerticesOf(call)),
                };
                // The first call of a kind finds no entry and starts from the default (0, 0).
                var (c, a) = byKind.GetValueOrDefault(call.Kind);
                byKind[call.Kind] = (c + 1, a + area);
                string what = call.Kind == DrawCallKind.Texture && call.Texture is PixelImage img ? $"image {img.Width}x{img.Height}" : call.Kind.ToString();
                big.Add((area, string.Create(CultureInfo.InvariantCulture, $"{what}, alpha {call.Color.A:0.##}")));
            }
            foreach (var (kind, (calls, area)) in byKind)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {kind,-10} {calls,5} calls  {(kind == DrawCallKind.Text ? "(glyphs not counted)" : $"{area / DesignPixels:F2} screens")}"));
            output.WriteLine("  largest:");
            foreach (var (area, what) in big.OrderByDescending(b => b.Area).Take(6))
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {area / DesignPixels,6:F3} screens  {what}"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // the quad's bounding box cut to the screen: what the rasteriser really fills (the quads here are not rotated much)
    private static double OnScreen(Matrix3x2 m)
    {
        // The transform maps a unit square centred on the origin, so its corners lie at plus and
        // minus one half.
        Span<Vector2> c = [Vector2.Transform(new(-0.5f, -0.5f), m), Vector2.Transform(new(0.5f, -0.5f), m),
            Vector2.Transform(new(-0.5f, 0.5f), m), Vector2.Transform(new(0.5f, 0.5f), m)];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        // Each edge is clamped separately: x from -100 to 540 gives a width of 540, while 1200 to
        // 1300 collapses to 1080 on both sides and gives 0.
        double w = Math.Clamp(x1, 0, 1080) - Math.Clamp(x0, 0, 1080), h = Math.Clamp(y1, 0, 1920) - Math.Clamp(y0, 0, 1920);
        return Math.Max(0, w) * Math.Max(0, h);
    }

    private static double TriangleArea(ReadOnlySpan<ColoredVertex> v)
    {
        double sum = 0;
        // Every three vertices form a separate triangle; one or two left over at the end are
        // ignored.
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            // Half the cross product of two edges: (0,0), (10,0), (0,10) gives 100 / 2 = 50. Abs
            // makes the winding irrelevant, and overlapping triangles add up, as overdraw should.
            sum += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }
}
