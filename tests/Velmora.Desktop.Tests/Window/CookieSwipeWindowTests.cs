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

    private readonly GameWindow _game = new("velmora-swipe-");

    [Fact]
    public void Dragging_the_mouse_through_the_letters_finishes_the_first_level()
    {
        _game.Start("--scene", "CookieMode");

        // the level has loaded once its start is logged; then the pieces need a moment to fly out
        Assert.True(_game.WaitForText("analytics.jsonl", "ProgressionStart", 30), "the letter-swipe level never opened");
        Thread.Sleep(1500);
        _game.FindWindow();

        // the first level opens with the guide's two messages; a tap moves each on, then the swipe demo lets play
        for (int message = 0; message < 2; message++)
        {
            _game.Click(new Vector2(540f, 300f));
            Thread.Sleep(1200);
        }

        var pieces = Enumerable.Range(0, 3).Select(Piece).ToArray();
        int[][] orders = [[0, 1, 2], [0, 2, 1], [1, 0, 2], [1, 2, 0], [2, 0, 1], [2, 1, 0]];
        foreach (var order in orders) _game.Drag(order.Select(i => pieces[i]).ToArray());

        Assert.True(_game.WaitForText("preferences.json", "f040001", 15),
            "the profile does not list the first level as finished:\n" + _game.Read("preferences.json"));
    }

    [Fact]
    public void Clicking_from_the_menu_through_mode_select_and_a_level_list_opens_the_level()
    {
        GameWindow.RequireTools("import");
        // a returning player: the menu's welcome tour is already done
        _game.SeedPreferences("""{"format":1,"values":{"tutorialstate":{"type":"string","value":"FinishedMenu"}}}""");
        _game.Start();
        Assert.True(_game.WaitForText("analytics.jsonl", "Build", 30), "the game never started");
        Thread.Sleep(8000);  // splash, then the menu builds its pictures
        _game.FindWindow();

        // home tab → play → the jam card of mode select → tile 1 of its level list
        Vector2[] clicks = [new(540f, 1420f), new(660f, 430f), new(840f, 730f)];
        var shots = new List<byte[]> { _game.Screen() };
        for (int i = 0; i < clicks.Length; i++)
        {
            // on a busy machine the menu may still be loading: the still splash does not change, so press again
            for (int attempt = 0; attempt < (i == 0 ? 6 : 1); attempt++)
            {
                _game.Click(clicks[i]);
                Thread.Sleep(2500);
                var shot = _game.Screen();
                if (!shot.AsSpan().SequenceEqual(shots[^1]) || attempt == 5 || i > 0)
                {
                    shots.Add(shot);
                    break;
                }
            }
        }

        for (int i = 1; i < shots.Count; i++)
            Assert.False(shots[i].AsSpan().SequenceEqual(shots[i - 1]), $"click {i} changed nothing on the screen");
        Assert.True(_game.WaitForText("analytics.jsonl", "CookieMode_New", 15),
            "the level never opened:\n" + _game.Read("analytics.jsonl"));
    }

    public void Dispose() => _game.Dispose();

    private static Vector2 Piece(int index)
    {
        float angle = 2f * MathF.PI * index / 3f;
        return RingCentre + new Vector2(RingRadius * MathF.Sin(angle), -RingRadius * MathF.Cos(angle));
    }
}
