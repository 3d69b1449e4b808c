using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Velmora.Desktop.Tests.Window;

/// <summary>
/// The window draws a changed frame only where it changed, over a cached layer of what lies under the moving parts.
/// With <c>--check-redraw</c> the game draws each such frame again whole, the plain way, and counts the pixels that
/// came out otherwise; on every screen a player rests on, with its decoration moving, that count stays 0.
/// </summary>
public sealed partial class RedrawCheckWindowTests
{
    private const string FinishedTutorial = """{"format":1,"values":{"tutorialstate":{"type":"string","value":"FinishedMenu"}}}""";

    [Theory]
    [InlineData("welcome tutorial")]
    [InlineData("level list")]
    [InlineData("CookieMode")]
    [InlineData("Gameplay")]
    [InlineData("OnlineGameplay")]
    public void Frames_drawn_in_parts_over_the_cached_layer_are_the_frames_drawn_whole(string screen)
    {
        using var window = new GameWindow();
        string[] args = ["--frame-stats", "--check-redraw"];
        if (screen == "level list") window.SeedPreferences(FinishedTutorial);
        else if (screen != "welcome tutorial") args = [.. args, "--scene", screen];
        window.Start(args);
        Thread.Sleep(5000);
        if (screen == "level list")
        {
            window.FindWindow();
            window.Click(new Vector2(540f, 540f));  // the first click after the window takes the focus may be lost
            Thread.Sleep(800);
            window.Click(new Vector2(540f, 1420f));
            Thread.Sleep(1500);
            window.Click(new Vector2(540f, 440f));
        }
        int seen = window.GameErrorLines().Count;
        Thread.Sleep(6000);

        var checks = window.GameErrorLines().Skip(seen).Select(l => Checks().Match(l)).Where(m => m.Success).ToList();
        long frames = checks.Sum(m => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        long differing = checks.Sum(m => long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        Assert.True(frames >= 20, $"only {frames} frames were checked:\n{string.Join("\n", window.GameErrorLines().TakeLast(8))}");
        Assert.Equal(0, differing);
    }

    [Fact]
    public void A_window_resized_and_made_full_screen_while_decoration_moves_keeps_showing_the_right_frames()
    {
        using var window = new GameWindow();
        window.Start("--frame-stats", "--check-redraw");
        Thread.Sleep(5000);
        string id = window.Xdotool("search", "--name", "^Velmora$").Trim().Split('\n')[0];
        int seen = window.GameErrorLines().Count;
        // each size held for a moment, then full screen and back
        foreach (var (width, height) in new[] { (700, 900), (400, 700), (540, 960), (900, 1000), (300, 500), (540, 960) })
        {
            window.Xdotool("windowsize", id, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(1200);
        }
        window.Xdotool("windowfocus", id);
        window.Key("F11");
        Thread.Sleep(2000);
        window.Key("F11");
        Thread.Sleep(2000);

        Assert.False(window.GameHasExited, "the game ended while its window was resized:\n" + string.Join("\n", window.GameErrorLines().TakeLast(8)));
        var checks = window.GameErrorLines().Skip(seen).Select(l => Checks().Match(l)).Where(m => m.Success).ToList();
        Assert.NotEmpty(checks);
        Assert.Equal(0, checks.Sum(m => long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
    }

    [GeneratedRegex(@", (\d+) checked, (\d+) pixels differ")]
    private static partial Regex Checks();
}
