using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Velmora.Desktop.Tests.Window;

/// <summary>
/// The game in a real window driven by real mouse input (xdotool under Xvfb): the first letter-swipe level played
/// by dragging across its letters, and the way from the main menu into a level clicked through screen by screen.
/// </summary>
public sealed class CookieSwipeWindowTests : IDisposable
{
    // the ring as the scene lays it out, in design pixels: centre and radius of the piece centres
    private static readonly Vector2 RingCentre = new(540f, 1449.6f);
    private const float RingRadius = 232.26f;

    private readonly string _dataDir = Directory.CreateTempSubdirectory("velmora-swipe-").FullName;
    private readonly List<Process> _started = [];
    private readonly List<int> _displays = [];

    [Fact]
    public void Dragging_the_mouse_through_the_letters_finishes_the_first_level()
    {
        Assert.True(OnPath("Xvfb") && OnPath("xdotool"), "this test needs Xvfb and xdotool (scripts/test.sh installs them)");
        string display = FreeDisplay();
        Start(display, "Xvfb", display, "-screen", "0", "1280x1024x24");
        Thread.Sleep(800);
        Start(display, "dotnet", Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll"),
            "--data-dir", _dataDir, "--scene", "CookieMode");

        // the level has loaded once its start is logged; then the pieces need a moment to fly out
        Assert.True(WaitFor(() => Read("analytics.jsonl").Contains("ProgressionStart", StringComparison.Ordinal), 30),
            "the letter-swipe level never opened");
        Thread.Sleep(1500);
        // found only now: while the game starts, the window it first opens may be replaced
        string window = WaitForWindow(display);
        var (origin, size) = Geometry(display, window);

        // the first level opens with the guide's two messages; a tap moves each on, then the swipe demo lets play
        var talk = ToScreen(new Vector2(540f, 300f), origin, size);
        for (int message = 0; message < 2; message++)
        {
            Xdotool(display, "mousemove", ((int)talk.X).ToString(CultureInfo.InvariantCulture),
                ((int)talk.Y).ToString(CultureInfo.InvariantCulture), "click", "1");
            Thread.Sleep(1200);
        }

        var pieces = Enumerable.Range(0, 3).Select(i => ToScreen(Piece(i), origin, size)).ToArray();
        int[][] orders = [[0, 1, 2], [0, 2, 1], [1, 0, 2], [1, 2, 0], [2, 0, 1], [2, 1, 0]];
        Xdotool(display, "windowfocus", window);
        foreach (var order in orders) Xdotool(display, DragThrough(order.Select(i => pieces[i]).ToArray()));

        Assert.True(WaitFor(() => Read("preferences.json").Contains("f040001", StringComparison.Ordinal), 15),
            "the profile does not list the first level as finished:\n" + Read("preferences.json"));
    }

    [Fact]
    public void Clicking_from_the_menu_through_mode_select_and_a_level_list_opens_the_level()
    {
        Assert.True(OnPath("Xvfb") && OnPath("xdotool") && OnPath("import"), "this test needs Xvfb, xdotool and ImageMagick's import");
        // a returning player: the menu's welcome tour is already done
        File.WriteAllText(Path.Combine(_dataDir, "preferences.json"),
            """{"format":1,"values":{"tutorialstate":{"type":"string","value":"FinishedMenu"}}}""");
        string display = FreeDisplay();
        Start(display, "Xvfb", display, "-screen", "0", "1280x1024x24");
        Thread.Sleep(800);
        Start(display, "dotnet", Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll"), "--data-dir", _dataDir);
        Assert.True(WaitFor(() => Read("analytics.jsonl").Contains("Build", StringComparison.Ordinal), 30), "the game never started");
        Thread.Sleep(8000);  // splash, then the menu builds its pictures
        string window = WaitForWindow(display);
        var (origin, size) = Geometry(display, window);

        // home tab → play → the jam card of mode select → tile 1 of its level list
        Vector2[] clicks = [new(540f, 1420f), new(660f, 430f), new(840f, 730f)];
        var shots = new List<byte[]> { Screen(display) };
        for (int i = 0; i < clicks.Length; i++)
        {
            // on a busy machine the menu may still be loading: the still splash does not change, so press again
            for (int attempt = 0; attempt < (i == 0 ? 6 : 1); attempt++)
            {
                Click(display, ToScreen(clicks[i], origin, size));
                Thread.Sleep(2500);
                var shot = Screen(display);
                if (!shot.AsSpan().SequenceEqual(shots[^1]) || attempt == 5 || i > 0)
                {
                    shots.Add(shot);
                    break;
                }
            }
        }

        for (int i = 1; i < shots.Count; i++)
            Assert.False(shots[i].AsSpan().SequenceEqual(shots[i - 1]), $"click {i} changed nothing on the screen");
        Assert.True(WaitFor(() => Read("analytics.jsonl").Contains("CookieMode_New", StringComparison.Ordinal), 15),
            "the level never opened:\n" + Read("analytics.jsonl"));
    }

    // a display number no X server holds: a server killed earlier can leave its lock behind
    private string FreeDisplay()
    {
        for (int n = 20 + Environment.ProcessId % 40; ; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            _displays.Add(n);
            return ":" + n.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Click(string display, Vector2 at) =>
        Xdotool(display, "mousemove", ((int)at.X).ToString(CultureInfo.InvariantCulture),
            ((int)at.Y).ToString(CultureInfo.InvariantCulture), "click", "1");

    // the whole X screen as raw pixels, through ImageMagick
    private byte[] Screen(string display)
    {
        string file = Path.Combine(_dataDir, $"screen-{Guid.NewGuid():N}.png");
        var start = new ProcessStartInfo("import") { RedirectStandardError = true };
        foreach (var a in new[] { "-window", "root", file }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using (var process = Process.Start(start)!) process.WaitForExit(15_000);
        using var stream = File.OpenRead(file);
        return StbImageSharp.ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlue).Data;
    }

    private string Read(string file)
    {
        string path = Path.Combine(_dataDir, file);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (IOException)
        {
            return ""; // being written right now; the next look will see it
        }
    }

    private static bool WaitFor(Func<bool> condition, int seconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; Thread.Sleep(200))
            if (condition()) return true;
        return condition();
    }

    public void Dispose()
    {
        foreach (var process in _started)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(5_000);
            process.Dispose();
        }
        // a killed X server leaves its lock and socket; they would keep the display number taken
        foreach (int n in _displays)
        {
            File.Delete($"/tmp/.X{n}-lock");
            File.Delete($"/tmp/.X11-unix/X{n}");
        }
        Directory.Delete(_dataDir, recursive: true);
    }

    private static Vector2 Piece(int index)
    {
        float angle = 2f * MathF.PI * index / 3f;
        return RingCentre + new Vector2(RingRadius * MathF.Sin(angle), -RingRadius * MathF.Cos(angle));
    }

    // the design space is letterboxed into the window
    private static Vector2 ToScreen(Vector2 design, Vector2 origin, Vector2 size)
    {
        float scale = MathF.Min(size.X / 1080f, size.Y / 1920f);
        var offset = (size - new Vector2(1080f, 1920f) * scale) / 2f;
        return origin + offset + design * scale;
    }

    private static string[] DragThrough(Vector2[] points)
    {
        var args = new List<string>();
        void Move(Vector2 p) => args.AddRange(["mousemove", ((int)p.X).ToString(CultureInfo.InvariantCulture),
            ((int)p.Y).ToString(CultureInfo.InvariantCulture), "sleep", "0.03"]);
        Move(points[0]);
        args.AddRange(["sleep", "0.15", "mousedown", "1", "sleep", "0.08"]);
        for (int i = 1; i < points.Length; i++)
            for (int step = 1; step <= 6; step++) Move(Vector2.Lerp(points[i - 1], points[i], step / 6f));
        args.AddRange(["sleep", "0.1", "mouseup", "1", "sleep", "0.4"]);
        return [.. args];
    }

    private string WaitForWindow(string display)
    {
        for (int attempt = 0; attempt < 60; attempt++)
        {
            string found = Xdotool(display, "search", "--name", "Velmora").Trim();
            if (found.Length > 0) return found.Split('\n')[0];
            Thread.Sleep(500);
        }
        throw new TimeoutException("the game window did not appear");
    }

    private static (Vector2 Origin, Vector2 Size) Geometry(string display, string window)
    {
        var values = Xdotool(display, "getwindowgeometry", "--shell", window).Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => float.Parse(p[1], CultureInfo.InvariantCulture));
        return (new Vector2(values["X"], values["Y"]), new Vector2(values["WIDTH"], values["HEIGHT"]));
    }

    private static string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output;
    }

    private void Start(string display, string file, params string[] args)
    {
        var start = new ProcessStartInfo(file);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        // no sound card in CI: the game must run silent rather than fail
        start.Environment["ALSOFT_DRIVERS"] = "null";
        _started.Add(Process.Start(start)!);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
