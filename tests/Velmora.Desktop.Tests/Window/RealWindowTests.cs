/*
 * Runs the built app as a child process and judges it by what it leaves behind: exit code,
 * screenshot, profile, log and server database. The screenshot and guest tests go through RunGame,
 * which blocks until the process ends, so its files are read only afterwards. The stop test uses a
 * GameWindow with its own directory and display, because it has to signal a game that is still
 * running. xUnit builds a new instance per test case, so cases do not share _dataDir.
 */
using System.Diagnostics;
using StbImageSharp;

namespace Velmora.Desktop.Tests.Window;

/// <summary>
/// Starts the real desktop app in a real window (under Xvfb when there is no display), lets it take its own
/// screenshot and checks that the picture is a drawn frame, not a blank or black one.
/// </summary>
public sealed class RealWindowTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("velmora-window-").FullName;

    [Theory]
    [InlineData("splash", 1.85)]
    [InlineData("menu", 4.0)]
    public void The_window_shows_a_drawn_frame(string name, double afterSeconds)
    {
        string shot = Path.Combine(_dataDir, name + ".png");

        // The invariant culture keeps the decimal point: 1.85 must not become "1,85" under another
        // locale.
        var run = RunGame("--data-dir", _dataDir, "--screenshot", shot, "--after", afterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        var image = LoadPng(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A blank frame would count one colour.
        Assert.True(DistinctColours(image) > 64, "the frame has too few colours to be a drawn screen");
        Assert.True(DarkShare(image) < 0.8, "the frame is mostly black");
        Assert.True(File.Exists(Path.Combine(_dataDir, "preferences.json")), "start-up saved no profile");
        // start-up reports a content file it could not load as an error event
        var errors = File.ReadLines(Path.Combine(_dataDir, "analytics.jsonl")).Where(l => l.Contains("\"name\":\"error\"")).ToList();
        Assert.True(errors.Count == 0, "start-up reported errors:\n" + string.Join("\n", errors));
    }

    [Fact]
    public void A_scene_named_on_the_command_line_opens_directly()
    {
        string shot = Path.Combine(_dataDir, "cookie.png");

        var run = RunGame("--data-dir", _dataDir, "--scene", "CookieMode", "--screenshot", shot, "--after", "2");

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.True(DistinctColours(LoadPng(shot)) > 64);
    }

    [Fact]
    public void A_first_start_registers_a_guest_on_the_embedded_server()
    {
        var run = RunGame("--data-dir", _dataDir, "--screenshot", Path.Combine(_dataDir, "menu.png"), "--after", "6");

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        string prefs = File.ReadAllText(Path.Combine(_dataDir, "preferences.json"));
        using var stored = System.Text.Json.JsonDocument.Parse(prefs);
        var values = stored.RootElement.GetProperty("values");
        // The player and playerExtra values are strings that hold JSON themselves, so each needs a
        // second parse.
        using var player = System.Text.Json.JsonDocument.Parse(values.GetProperty("player").GetProperty("value").GetString()!);
        using var extra = System.Text.Json.JsonDocument.Parse(values.GetProperty("playerExtra").GetProperty("value").GetString()!);
        Assert.StartsWith("User@", player.RootElement.GetProperty("UserName").GetString());
        Assert.Equal("", player.RootElement.GetProperty("Password").GetString());
        Assert.False(string.IsNullOrEmpty(extra.RootElement.GetProperty("UserToken").GetString()));

        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_dataDir, "server", "velmora.db")}");
        db.Open();
        using var count = db.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM accounts";
        // SQLite returns COUNT(*) as a boxed long, so unboxing it to int would throw.
        Assert.Equal(1L, (long)count.ExecuteScalar()!);
    }

    [Fact]
    public void The_game_closes_and_keeps_its_profile_when_the_system_asks_it_to_stop()
    {
        using var game = new GameWindow("velmora-stop-");
        game.Start();
        // Waits for a log entry from the running game, so that the signal does not arrive before
        // start-up has got that far.
        Assert.True(game.WaitForText("analytics.jsonl", "Build", 30), "the game never started");

        Assert.True(game.Terminate(15), "the game kept running after SIGTERM");
        // ExitCode can be read only after the process has ended, which the assertion on Terminate
        // has established.
        Assert.Equal(0, game.GameExitCode);
        Assert.Contains("player", game.Read("preferences.json"), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // Disposed pooled connections can keep velmora.db open, so the pools are emptied before
        // the directory is deleted.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// A timeout is returned as exit code -1 with the output so far, so the callers' exit code
    /// assertion fails and shows it.
    /// </summary>
    private static (int ExitCode, string Output) RunGame(params string[] gameArgs)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll");
        Assert.True(File.Exists(app), $"the desktop app is not built next to the tests: {app}");

        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // "-a" lets xvfb-run pick a free display number; the text after "-s" is one argument,
            // handed on to the X server.
            start.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", app }) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(app);
        }
        foreach (var a in gameArgs) start.ArgumentList.Add(a);
        // no sound card in CI: the game must run silent rather than fail
        start.Environment["ALSOFT_DRIVERS"] = "null";

        using var process = Process.Start(start)!;
        // Both pipes are drained while waiting; a full one would block the child until the
        // timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // The game may be a descendant of xvfb-run, so the whole tree is killed; that also
            // closes the pipes and lets both reads finish.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static ImageResult LoadPng(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        using var stream = File.OpenRead(path);
        // Asking for RGBA gives four bytes per pixel whatever the PNG holds, and the loops below
        // step by four.
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>
    /// Packs each pixel's RGB into one int, so (1, 2, 3) becomes 0x010203; alpha is ignored.
    /// </summary>
    private static int DistinctColours(ImageResult image)
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 4)
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return colours.Count;
    }

    /// <summary>
    /// A pixel is dark when its channels sum to less than 30: (10, 10, 9) counts, (10, 10, 10) does
    /// not.
    /// </summary>
    private static double DarkShare(ImageResult image)
    {
        int dark = 0, pixels = image.Data.Length / 4;
        for (int i = 0; i < image.Data.Length; i += 4)
            if (image.Data[i] + image.Data[i + 1] + image.Data[i + 2] < 30) dark++;
        return (double)dark / pixels;
    }
}
