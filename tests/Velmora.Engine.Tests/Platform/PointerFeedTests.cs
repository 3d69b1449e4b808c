/*
 * Checks how a PointerFeed turns raw mouse state into InputRouter events. Feed takes polled
 * positions with a button state, Press and Release take separate events, and FeedWheel takes a
 * running wheel total. Positions go through a LetterboxMapping, so handlers see design pixels, and
 * the feed keeps the last state to tell a change from a repeat.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Platform;

public class PointerFeedTests
{
    [Fact]
    public void Mouse_polls_become_press_moves_and_release_in_design_pixels()
    {
        var router = new InputRouter();
        var seen = new List<string>();
        router.PointerPressed += p => seen.Add($"down {p.X},{p.Y}");
        router.PointerMoved += p => seen.Add($"move {p.X},{p.Y}");
        router.PointerReleased += p => seen.Add($"up {p.X},{p.Y}");
        var feed = new PointerFeed(router);
        var window = new LetterboxMapping(1280, 960);  // frame at x 370…910, half size

        // Polled with the button up, this gives no event, not even a move.
        feed.Feed(new Vector2(370, 0), false, window);
        feed.Feed(new Vector2(370, 0), true, window);
        feed.Feed(new Vector2(380, 10), true, window);
        feed.Feed(new Vector2(380, 10), true, window);
        // The release carries the new position itself, with no move before it: (390 - 370) * 2 =
        // 40 and 10 * 2 = 20.
        feed.Feed(new Vector2(390, 10), false, window);

        Assert.Equal(["down 0,0", "move 20,20", "up 40,20"], seen);
    }

    [Fact]
    public void Press_and_release_events_map_where_they_happened_and_ignore_repeats()
    {
        var router = new InputRouter();
        var seen = new List<string>();
        router.PointerPressed += p => seen.Add($"down {p.X},{p.Y}");
        router.PointerReleased += p => seen.Add($"up {p.X},{p.Y}");
        var feed = new PointerFeed(router);
        var window = new LetterboxMapping(540, 960);

        feed.Release(new Vector2(1, 1), window);    // a release with no press (the press was outside the window)
        feed.Press(new Vector2(10, 20), window);
        // The button is already down, so this second press is dropped although its position
        // differs.
        feed.Press(new Vector2(11, 20), window);
        feed.Release(new Vector2(12, 20), window);

        Assert.Equal(["down 20,40", "up 24,40"], seen);
    }

    [Fact]
    public void Wheel_totals_become_notches_from_the_second_poll_on()
    {
        var router = new InputRouter();
        var notches = new List<float>();
        router.WheelScrolled += notches.Add;
        var feed = new PointerFeed(router);

        // The first total is only a baseline. After it 360 - 240 = 120 is one notch, an equal
        // total gives no event, and 120 - 360 = -240 is two notches back.
        feed.FeedWheel(240);
        feed.FeedWheel(360);
        feed.FeedWheel(360);
        feed.FeedWheel(120);

        Assert.Equal([1f, -2f], notches);
    }
}
