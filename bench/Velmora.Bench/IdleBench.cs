/*
 * Prints two sets of figures for the game at rest. Run first drives the main menu headless in this
 * process (Overdraw) and adds up the area its draw calls cover. It then starts the desktop app as
 * a separate process per case, each on a private display with a throwaway data directory, and lets
 * IdleWindowRun measure it. A case is data: the scene to open, the preferences to start with and
 * the clicks that lead on from there. Coordinates here are in the 1080x1920 design space;
 * ClickDesign converts them for the real window, while Tap feeds them to the engine as they are.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Game.Core;

namespace Velmora.Bench;

/// <summary>
/// What the running game costs with nobody touching it. Headless first: how many pixels the main menu's frame
/// covers against the screen (overdraw, the software rasteriser's main cost). Then the real desktop app under Xvfb,
/// a fresh data directory and the embedded server, on each screen a player rests on: CPU of one core over
/// <see cref="MeasuredSeconds"/> after <see cref="WarmSeconds"/> (every thread from /proc, the GL rasteriser's share
/// apart), resident memory and frames drawn per second, beside a stock MonoGame window measured in the same run.
/// <c>idle --before DIR</c> measures another build of the desktop app (DIR holds its Velmora.Desktop.dll) beside
/// this one, scene by scene; <c>--shots DIR</c> keeps a screenshot of each; <c>--only TEXT</c> measures only the
/// screens whose name holds TEXT.
/// </summary>
public static class IdleBench
{
    /// <summary>
    /// Divisor that turns an area in design units into screens: 2,073,600 is one full screen, so
    /// 1,036,800 prints as 0.50.
    /// </summary>
    private const double DesignPixels = 1080.0 * 1920.0;
    /// <summary>
    /// The warm-up is slept in two halves around a case's Drive, so a driven screen still gets 4 s
    /// to settle after its last click.
    /// </summary>
    private const double WarmSeconds = 8, MeasuredSeconds = 8;
    /// <summary>
    /// Written as preferences.json before the app starts. A case without preferences starts with an
    /// empty data directory, which is how the welcome tutorial comes up.
    /// </summary>
    private const string FinishedTutorial =
        """{"format":1,"values":{"tutorialstate":{"type":"string","value":"FinishedMenu"}}}""";

    /// <param name="Drive">what a player does to reach the screen, with the game's data directory (see <see cref="IdleScenes"/>)</param>
    private sealed record Case(string Name, string? Scene, string? Preferences = null, Action<IdleWindowRun, string>? Drive = null);

    /// <summary>
    /// A null scene passes no --scene argument, so the app opens as it does for a player. The name
    /// is the row label, the text --only searches and the base of the screenshot's file name, so
    /// two cases with one name would overwrite each other's picture.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("MainMenu, welcome tutorial", null),
        new("MainMenu", null, FinishedTutorial),
        new("level list", null, FinishedTutorial, (run, _) => OpenLevelList(run)),
        new("CookieMode, first level", "CookieMode"),
        new("finish popup, level solved", "CookieMode", IdleScenes.FirstCookieLevelDone(), IdleScenes.SolveSecondCookieLevel),
        new("Gameplay, story bubble", "Gameplay"),
        new("JellyMode", "JellyMode"),
        new("online scene, first visit", "OnlineGameplay"),
        new("online match, mid-race", null, IdleScenes.ReadyForOnline(), IdleScenes.PlayOnlineMatch),
        new("MainMenu, unfocused", null, FinishedTutorial, (run, _) => TakeFocusAway(run)),
    ];

    /// <summary>
    /// The headless part needs no outside tools and comes first, so its figures are printed even
    /// where the window part has to be skipped; a skip is a normal return, not a failure.
    /// </summary>
    public static void Run(TextWriter output, string[] args)
    {
        output.WriteLine("main menu frame, headless (pixels covered, cut to the screen):");
        Overdraw(output);
        string app = Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll");
        if (!File.Exists(app) || !OnPath("Xvfb") || !OnPath("xdotool"))
        {
            output.WriteLine("  window figures skipped: they need Xvfb, xdotool and the desktop app next to the bench");
            return;
        }
        // With --before, a case runs once per build, back to back, so the two rows to compare
        // stand together in the table.
        string? before = Option(args, "--before") is { } dir ? Path.Combine(Path.GetFullPath(dir), "Velmora.Desktop.dll") : null;
        string? shots = Option(args, "--shots") is { } s ? Directory.CreateDirectory(s).FullName : null;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"540x960 window under Xvfb, fresh data directory, embedded server; {MeasuredSeconds:0} s after {WarmSeconds:0} s, load average {LoadAverage()}:"));
        output.WriteLine($"  {"",-34} {"CPU of a core",13} {"(GL raster)",11} {"resident",9} {"drawn/s",8} {"frames of pixels/s",19} {"longest frame",14} {"main thread",11} {"shown/s",8} {"whole/s",8} {"first menu frame",17}");
        // The reference row has no case, so nothing is driven and no data directory exists; --only
        // does not filter it out. It runs outside the catch used for the cases, so a failure here
        // ends the bench.
        var stock = Measure(null, [Path.Combine(AppContext.BaseDirectory, "Velmora.Bench.dll"), "stock-window"], null, null);
        Print(output, "stock MonoGame window", stock);
        string? only = Option(args, "--only");
        // Matching ignores case and looks anywhere in the name: "--only mainmenu" picks the three
        // menu cases, and a text that matches nothing leaves just the stock row.
        foreach (var c in Cases.Where(c => only is null || c.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            if (before is not null) Print(output, c.Name + " (before)", c, before, shots, "before");
            Print(output, c.Name, c, app, shots, "after");
        }
        output.WriteLine("  (goal: every scene under 10 % of one core and 250 MB; unfocused under 1 %)");
        if (shots is not null) output.WriteLine($"  screenshots in {shots}");
    }

    // a screen the drive did not reach gets no figures, and the other cases still run
    private static void Print(TextWriter output, string name, Case c, string app, string? shots, string label)
    {
        try
        {
            // Only InvalidOperationException becomes a "not measured" row. The drives, the
            // early-exit check and FreeDisplay throw it on purpose; an exception of another type
            // ends the whole run.
            Print(output, name, MeasureGame(app, c, shots, label));
        }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"  {name,-34} not measured: {e.Message}");
        }
    }

    /// <summary>
    /// Gives the case a data directory of its own, so progress saved on one screen cannot change
    /// what the next one shows. The drive receives the same directory and can read the game's files
    /// there to see how far it got.
    /// </summary>
    private static Measurement MeasureGame(string app, Case c, string? shots, string label)
    {
        string data = Directory.CreateTempSubdirectory("velmora-idle-").FullName;
        try
        {
            if (c.Preferences is { } prefs) File.WriteAllText(Path.Combine(data, "preferences.json"), prefs);
            // These are arguments to dotnet, so the app's dll comes first. --frame-stats makes the
            // game report the lines from which IdleWindowRun averages the drawn, redrawn, shown
            // and whole columns.
            string[] args = [app, "--data-dir", data, "--frame-stats", .. c.Scene is { } scene ? new[] { "--scene", scene } : []];
            string? shot = shots is null ? null : Path.Combine(shots, $"{Slug(c.Name)}-{label}.png");
            return Measure(c, args, shot, data);
        }
        finally
        {
            // The program has been killed by now, because Measure disposes its run before
            // returning. A directory that still cannot be deleted is left behind, since an
            // exception thrown here would replace the finished measurement.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static Measurement Measure(Case? c, string[] args, string? shot, string? data)
    {
        // Disposal kills what was started and frees the display number, also when the drive
        // throws.
        using var run = new IdleWindowRun(FreeDisplay());
        run.StartDisplay();
        run.StartProgram(args);
        Thread.Sleep(TimeSpan.FromSeconds(WarmSeconds / 2));
        // The data directory is null only for the stock window, which has no case and therefore no
        // drive.
        if (c?.Drive is { } drive) drive(run, data!);
        Thread.Sleep(TimeSpan.FromSeconds(WarmSeconds / 2));
        // Checked before measuring, because the figures are read from the process's /proc entries,
        // which vanish with it.
        if (run.HasExited) throw new InvalidOperationException($"{c?.Name ?? "the stock window"} quit early");
        var measured = run.Measure(MeasuredSeconds);
        // Taken after the measured interval, so the work of capturing the screen is not in the
        // figures.
        if (shot is not null) run.Screenshot(shot);
        return measured;
    }

    // the mode cards behind the menu's Play button, then the first mode's levels
    private static void OpenLevelList(IdleWindowRun run)
    {
        ClickDesign(run, new(540f, 540f));  // the first click after the window takes the focus may be lost
        Thread.Sleep(800);
        // Overdraw taps this point and the next one too; if the menu's layout moves, change both
        // places.
        ClickDesign(run, new(540f, 1420f));
        Thread.Sleep(1500);
        ClickDesign(run, new(540f, 440f));
    }

    // a second window on the display takes the keyboard focus, as clicking another program would
    private static void TakeFocusAway(IdleWindowRun run)
    {
        run.StartBeside(Path.Combine(AppContext.BaseDirectory, "Velmora.Bench.dll"), "stock-window");
        Thread.Sleep(2000);
        // The search prints one window id per line and the first is used. Empty output still
        // splits into one empty string, so the index is valid and the length check below handles a
        // missing window.
        string other = run.Xdotool("search", "--name", StockWindow.Title).Trim().Split('\n')[0];
        if (other.Length > 0) run.Xdotool("windowfocus", other);
    }

    /// <summary>
    /// Clicks a design point in the real window. With no window found the click is silently
    /// dropped, so a drive that depends on it has to check for the effect itself.
    /// </summary>
    internal static void ClickDesign(IdleWindowRun run, System.Numerics.Vector2 design)
    {
        string window = run.Xdotool("search", "--name", "^Velmora$").Trim().Split('\n')[0];
        if (window.Length == 0) return;
        // The output is KEY=VALUE lines; splitting on '=' and keeping pairs drops the empty last
        // line.
        var values = run.Xdotool("getwindowgeometry", "--shell", window).Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => float.Parse(p[1], CultureInfo.InvariantCulture));
        // The smaller ratio fits the whole design into the window, and the space left over is
        // split evenly on both sides. At 540x960 the scale is 0.5 with no margin, so (540, 1420)
        // lands 270, 710 from the window's corner; at 600x960 a side margin of 30 makes that 300,
        // 710.
        float scale = MathF.Min(values["WIDTH"] / 1080f, values["HEIGHT"] / 1920f);
        float x = values["X"] + (values["WIDTH"] - 1080f * scale) / 2f + design.X * scale;
        float y = values["Y"] + (values["HEIGHT"] - 1920f * scale) / 2f + design.Y * scale;
        run.Xdotool("windowfocus", window);
        run.Xdotool("mousemove", ((int)x).ToString(CultureInfo.InvariantCulture), ((int)y).ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    /// <summary>
    /// Each column's width plus its unit must equal the width in Run's header line: 11 and " %"
    /// make the 13 of the CPU column. A figure that was never reported prints as NaN.
    /// </summary>
    private static void Print(TextWriter output, string name, Measurement m) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-34} {m.Cpu,11:F1} % {m.RasteriserCpu,9:F1} % {m.ResidentMb,6:F0} MB {m.Drawn,8:F1} {m.Redrawn,19:F2} {m.LongestFrameMs,11:F0} ms {m.MainThreadCpu,9:F1} % {m.Shown,8:F1} {m.Whole,8:F1} {m.FirstMenuFrameMs,14:F0} ms"));

    /// <summary>
    /// Replaces everything but letters and digits, so "MainMenu, unfocused" becomes
    /// "mainmenu--unfocused".
    /// </summary>
    private static string Slug(string name) =>
        new(name.ToLowerInvariant().Select(ch => char.IsLetterOrDigit(ch) ? ch : '-').ToArray());

    /// <summary>
    /// Returns the argument after the name, or null when the name is absent or stands last.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// The first three fields are the load over 1, 5 and 15 minutes; they let a reader judge
    /// whether other work disturbed the figures.
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";

    // displays 670–699 belong to this bench; one no X server holds
    private static int FreeDisplay()
    {
        // Both the lock file and the socket must be absent. IdleWindowRun deletes both on dispose,
        // so successive cases can reuse the lowest number.
        for (int n = 670; n < 700; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        throw new InvalidOperationException("displays 670-699 are all taken");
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
            // Steps through the splash screen until the menu is active, for at most 900 frames,
            // which is 15 s of game time.
            for (int i = 0; i < 900 && host.Scenes.ActiveScene?.Name != SceneNames.MainMenu; i++) frames.Frame();
            var textures = new TextureAccount();
            for (int i = 0; i < 120; i++)
            {
                frames.Frame();
                textures.Note(frames.Renderer);
            }
            ChangedAreas(output, frames);
            // The renderer is cleared before each drawing, so these calls are one frame's: the
            // last that ChangedAreas ran.
            var r = frames.Renderer;
            var byKind = new Dictionary<DrawCallKind, (int Calls, double Area)>();
            var big = new List<(double Area, string What)>();
            foreach (var call in r.Calls)
            {
                double area = call.Kind switch
                {
                    DrawCallKind.Texture => OnScreen(call.Transform),
                    DrawCallKind.Text => 0,
                    _ => TriangleArea(r.VerticesOf(call)),
                };
                // A kind not met before starts from (0, 0), the default of the tuple.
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
            textures.Print(output, "main menu");
            Tap(host, new(540f, 1420f));
            // Frames stand in for waiting here: 90 are 1.5 s of game time, the same pause
            // OpenLevelList makes between these two clicks.
            for (int i = 0; i < 90; i++) frames.Frame();
            Tap(host, new(540f, 440f));
            for (int i = 0; i < 120; i++)
            {
                frames.Frame();
                textures.Note(frames.Renderer);
            }
            textures.Print(output, "then the level list");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Tap(Velmora.Engine.Hosting.EngineHost host, Vector2 design)
    {
        host.Gestures.Feed(Velmora.Engine.Gestures.PointerEvent.Down(design.X, design.Y));
        host.Gestures.Feed(Velmora.Engine.Gestures.PointerEvent.Up(design.X, design.Y));
    }

    // what the window redraws of the menu over four seconds: only the regions where a frame differs from the last
    private static void ChangedAreas(TextWriter output, HeadlessFrames frames)
    {
        const int Frames = 240;
        var regions = frames.Fingerprint.Regions;
        // One round of the two calls with its result discarded, so only changes from the loop's
        // own frames are counted.
        regions.TryGetChanges(out _);
        regions.Drawn();
        int changed = 0, whole = 0;
        double share = 0;
        var largest = new List<DesignRect>();
        for (int i = 0; i < Frames; i++)
        {
            frames.Frame();
            // False counts as a full redraw, one whole frame of pixels; true with an empty list
            // adds nothing. Two whole frames and 60 with a tenth of the screen changed give 8 /
            // 240, printed as 0.033.
            if (!regions.TryGetChanges(out var list))
            {
                whole++;
                share += 1;
            }
            else if (list.Count > 0)
            {
                changed++;
                foreach (var r in list) share += r.Area / DesignPixels;
                largest.AddRange(list);
            }
            regions.Drawn();
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  redrawn over {Frames} frames at 60 a second: {whole} whole, {changed} in parts, {share / Frames:F3} frames of pixels a frame"));
        // The same rectangle often changes frame after frame, so duplicates are removed before
        // taking four; otherwise one animation could fill the list.
        foreach (var r in largest.OrderByDescending(r => r.Area).DistinctBy(r => r).Take(4))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    part {r.Left:0},{r.Top:0} to {r.Right:0},{r.Bottom:0} ({r.Area / DesignPixels:F3} of the frame)"));
    }

    // the quad's bounding box cut to the screen: what the rasteriser really fills (the quads here are not rotated much)
    private static double OnScreen(Matrix3x2 m)
    {
        // A texture is drawn as a unit square centred on the origin, and the transform carries its
        // size and place.
        Span<Vector2> c = [Vector2.Transform(new(-0.5f, -0.5f), m), Vector2.Transform(new(0.5f, -0.5f), m),
            Vector2.Transform(new(-0.5f, 0.5f), m), Vector2.Transform(new(0.5f, 0.5f), m)];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        // Clamping both edges cuts the box: 200x100 centred on (1080, 960) spans x 980 to 1180,
        // keeps 100 of its width and counts 10,000. A box wholly off screen has both edges clamped
        // to the same side and counts 0.
        double w = Math.Clamp(x1, 0, 1080) - Math.Clamp(x0, 0, 1080), h = Math.Clamp(y1, 0, 1920) - Math.Clamp(y0, 0, 1920);
        return Math.Max(0, w) * Math.Max(0, h);
    }

    /// <summary>
    /// Takes three vertices per triangle and halves the cross product of two sides; Math.Abs makes
    /// the winding irrelevant. (0,0), (10,0), (0,20) gives 100. Overlapping triangles count
    /// separately, as overdraw should.
    /// </summary>
    private static double TriangleArea(ReadOnlySpan<ColoredVertex> v)
    {
        double sum = 0;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            sum += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }
}
