using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Velmora.Desktop.Tests.Window;

/// <summary>
/// The desktop game running in a real window on its own Xvfb display, driven with real mouse and key events through
/// xdotool. Positions are given in the game's 1080×1920 design pixels and mapped through the window's letterbox.
/// Everything it started is killed, and its display lock and data directory removed, on dispose.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly List<Process> _started = [];
    private readonly List<string> _errorLines = [];
    private int _displayNumber;
    private string? _window;
    private (Vector2 Origin, Vector2 Size) _geometry;

    public GameWindow(string dataDirPrefix = "velmora-window-")
    {
        DataDir = Directory.CreateTempSubdirectory(dataDirPrefix).FullName;
        _displayNumber = FreeDisplayNumber();
        Display = ":" + _displayNumber.ToString(CultureInfo.InvariantCulture);
    }

    public string DataDir { get; }
    public string Display { get; private set; }

    /// <summary>Fails the test early, with the reason, when the machine lacks a tool the window tests use.</summary>
    public static void RequireTools(params string[] tools)
    {
        var missing = tools.Where(t => !OnPath(t)).ToList();
        Assert.True(missing.Count == 0, $"this test needs {string.Join(", ", missing)} (scripts/test.sh installs them)");
    }

    /// <summary>Starts the X server and the game with its data directory and the given arguments.</summary>
    public void Start(params string[] gameArgs)
    {
        RequireTools("Xvfb", "xdotool");
        // another test class may have taken the same free number a moment earlier: that server then quits at once
        for (int attempt = 0; ; attempt++)
        {
            Run("Xvfb", Display, "-screen", "0", "1280x1024x24");
            Thread.Sleep(800);
            if (!_started[^1].HasExited || attempt == 4) break;
            _started.RemoveAt(_started.Count - 1);
            _displayNumber = FreeDisplayNumber();
            Display = ":" + _displayNumber.ToString(CultureInfo.InvariantCulture);
        }
        Run("dotnet", [Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll"), "--data-dir", DataDir, .. gameArgs]);
    }

    /// <summary>Asks the game to stop as the system would (SIGTERM); true when it has ended within the given time.</summary>
    public bool Terminate(int seconds)
    {
        var game = _started[^1];
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit(5_000);
        return game.WaitForExit(TimeSpan.FromSeconds(seconds));
    }

    public int GameExitCode => _started[^1].ExitCode;

    public bool GameHasExited => _started[^1].HasExited;

    /// <summary>The lines the game has written to its error output so far (its frame stats among them).</summary>
    public IReadOnlyList<string> GameErrorLines()
    {
        lock (_errorLines) return [.. _errorLines];
    }

    /// <summary>Writes a profile before the game starts, for example a returning player's tutorial state.</summary>
    public void SeedPreferences(string json) => File.WriteAllText(Path.Combine(DataDir, "preferences.json"), json);

    /// <summary>The text of a file in the data directory, or "" while it is missing or being written.</summary>
    public string Read(string file)
    {
        string path = Path.Combine(DataDir, file);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    public bool WaitForText(string file, string text, int seconds) =>
        WaitFor(() => Read(file).Contains(text, StringComparison.Ordinal), seconds);

    public static bool WaitFor(Func<bool> condition, int seconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; Thread.Sleep(200))
            if (condition()) return true;
        return condition();
    }

    /// <summary>
    /// Finds the game's window and its place on the screen. Call it once the game shows its scene: while the game
    /// starts, the window it first opens may be replaced.
    /// </summary>
    public void FindWindow()
    {
        for (int attempt = 0; attempt < 60 && _window is null; attempt++)
        {
            string found = Xdotool("search", "--name", "Velmora").Trim();
            if (found.Length > 0) _window = found.Split('\n')[0];
            else Thread.Sleep(500);
        }
        if (_window is null) throw new TimeoutException("the game window did not appear");
        var values = Xdotool("getwindowgeometry", "--shell", _window).Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => float.Parse(p[1], CultureInfo.InvariantCulture));
        _geometry = (new Vector2(values["X"], values["Y"]), new Vector2(values["WIDTH"], values["HEIGHT"]));
        Xdotool("windowfocus", _window);
    }

    /// <summary>A point of the design space on the X screen (the design space is letterboxed into the window).</summary>
    public Vector2 ToScreen(Vector2 design)
    {
        if (_window is null) FindWindow();
        var (origin, size) = _geometry;
        float scale = MathF.Min(size.X / 1080f, size.Y / 1920f);
        var offset = (size - new Vector2(1080f, 1920f) * scale) / 2f;
        return origin + offset + design * scale;
    }

    public void Click(Vector2 design)
    {
        var at = ToScreen(design);
        Xdotool("mousemove", Px(at.X), Px(at.Y), "click", "1");
    }

    /// <summary>Presses at the first point, moves through the others in small steps and lets go at the last.</summary>
    public void Drag(params Vector2[] design)
    {
        var points = design.Select(ToScreen).ToArray();
        var args = new List<string>();
        void Move(Vector2 p) => args.AddRange(["mousemove", Px(p.X), Px(p.Y), "sleep", "0.03"]);
        Move(points[0]);
        args.AddRange(["sleep", "0.15", "mousedown", "1", "sleep", "0.08"]);
        for (int i = 1; i < points.Length; i++)
            for (int step = 1; step <= 6; step++) Move(Vector2.Lerp(points[i - 1], points[i], step / 6f));
        args.AddRange(["sleep", "0.1", "mouseup", "1", "sleep", "0.4"]);
        Xdotool([.. args]);
    }

    /// <summary>Types a key by its X name, for example "Escape" or "BackSpace".</summary>
    public void Key(string name) => Xdotool("key", name);

    /// <summary>Types text into whatever has the keyboard focus.</summary>
    /// <remarks>Letters outside the keyboard map (Persian on this X server) need a slower pace, or some are lost.</remarks>
    public void Type(string text, int delayMilliseconds = 60) =>
        Xdotool("type", "--delay", delayMilliseconds.ToString(CultureInfo.InvariantCulture), text);

    /// <summary>The whole X screen as raw RGB pixels, through ImageMagick's import.</summary>
    public byte[] Screen() => ScreenImage().Data;

    public StbImageSharp.ImageResult ScreenImage(string? keepAs = null)
    {
        RequireTools("import");
        string file = keepAs ?? Path.Combine(DataDir, $"screen-{Guid.NewGuid():N}.png");
        var start = new ProcessStartInfo("import") { RedirectStandardError = true };
        foreach (var a in new[] { "-window", "root", file }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using (var process = Process.Start(start)!) process.WaitForExit(15_000);
        using var stream = File.OpenRead(file);
        return StbImageSharp.ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlue);
    }

    /// <summary>Mean difference per channel over a 200×60 design-pixel patch centred at the point.</summary>
    public float Difference(StbImageSharp.ImageResult a, StbImageSharp.ImageResult b, Vector2 design)
    {
        var centre = ToScreen(design);
        var corner = ToScreen(design - new Vector2(100f, 30f));
        int x0 = (int)corner.X, y0 = (int)corner.Y, x1 = (int)(2 * centre.X - corner.X), y1 = (int)(2 * centre.Y - corner.Y);
        double sum = 0;
        int count = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * a.Width + x) * 3;
                for (int c = 0; c < 3; c++) sum += Math.Abs(a.Data[i + c] - b.Data[i + c]);
                count += 3;
            }
        return (float)(sum / count);
    }

    public string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output;
    }

    /// <summary>The game window's size on the X screen, as the window system reports it.</summary>
    public (int Width, int Height) WindowSize()
    {
        FindWindow();  // measured afresh each time
        return ((int)_geometry.Size.X, (int)_geometry.Size.Y);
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
        File.Delete($"/tmp/.X{_displayNumber}-lock");
        File.Delete($"/tmp/.X11-unix/X{_displayNumber}");
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(DataDir, recursive: true);
    }

    private void Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        // no sound card in CI: the game must run silent rather than fail
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.RedirectStandardError = file == "dotnet";
        var process = Process.Start(start)!;
        if (start.RedirectStandardError)
        {
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { } line)
                    lock (_errorLines) _errorLines.Add(line);
            };
            process.BeginErrorReadLine();
        }
        _started.Add(process);
    }

    // a display number no X server holds; test classes run in parallel, so each starts its search somewhere else.
    // VELMORA_TEST_DISPLAYS ("750-759") keeps the search inside the numbers a shared machine gave this run.
    private static int FreeDisplayNumber()
    {
        var (first, count) = DisplayRange();
        for (int i = 0; i < count; i++)
        {
            int n = first + (Random.Shared.Next(count) + i) % count;
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        }
        throw new InvalidOperationException($"every display from {first} to {first + count - 1} is taken");
    }

    private static (int First, int Count) DisplayRange()
    {
        string[] bounds = (Environment.GetEnvironmentVariable("VELMORA_TEST_DISPLAYS") ?? "").Split('-');
        if (bounds.Length == 2 && int.TryParse(bounds[0], CultureInfo.InvariantCulture, out int low)
            && int.TryParse(bounds[1], CultureInfo.InvariantCulture, out int high) && high >= low)
            return (low, high - low + 1);
        return (20, 400);
    }

    private static string Px(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
