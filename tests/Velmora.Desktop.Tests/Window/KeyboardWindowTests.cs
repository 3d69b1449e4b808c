namespace Velmora.Desktop.Tests.Window;

/// <summary>The game in a real window driven by real key events (xdotool under Xvfb), and the window's remembered size.</summary>
public sealed class KeyboardWindowTests : IDisposable
{
    private readonly GameWindow _game = new("velmora-keys-");

    [Fact]
    public void Tab_and_Enter_lead_from_the_menu_through_mode_select_and_a_level_list_into_the_level()
    {
        _game.SeedPreferences("""{"format":1,"values":{"tutorialstate":{"type":"string","value":"FinishedMenu"}}}""");
        _game.Start();
        Assert.True(_game.WaitForText("analytics.jsonl", "Build", 30), "the game never started");
        Thread.Sleep(8000);  // splash, then the menu builds its pictures
        _game.FindWindow();

        // each screen: the first Tab shows the focus on its first stop in reading order, the next go on (home: the
        // coins, settings, the word book, then play; mode select: the coins, then the letter-swipe card; the list:
        // close, then level 1)
        foreach (int tabs in new[] { 4, 2, 2 })
        {
            for (int i = 0; i < tabs; i++)
            {
                _game.Key("Tab");
                Thread.Sleep(300);
            }
            _game.Key("Return");
            Thread.Sleep(2500);
        }

        Assert.True(_game.WaitForText("analytics.jsonl", "CookieMode_New", 15),
            "the level never opened:\n" + _game.Read("analytics.jsonl"));
    }

    [Fact]
    public void The_window_opens_at_the_size_it_was_left_at()
    {
        File.WriteAllText(Path.Combine(_game.DataDir, "window.json"),
            """{"format":1,"x":40,"y":30,"width":700,"height":900,"maximized":false}""");
        _game.Start("--scene", "MainMenu");
        Assert.True(_game.WaitForText("analytics.jsonl", "Build", 30), "the game never started");

        // the window opens a moment after the game has started, and is placed when it has
        GameWindow.WaitFor(() => _game.WindowSize() == (700, 900), 30);
        Assert.Equal((700, 900), _game.WindowSize());
    }

    public void Dispose() => _game.Dispose();
}
