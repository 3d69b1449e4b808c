/*
 * Feeds key events and elapsed time to a KeyFeed and collects what its InputRouter reports as
 * pressed. The feed passes on the first press at once and creates repeats itself in Advance, after
 * 0.5 s and then every 0.1 s. xUnit builds the class anew for each case, so the list starts empty.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Platform;

namespace Velmora.Engine.Tests.Platform;

public class KeyFeedTests
{
    private readonly InputRouter _router = new();
    private readonly List<Key> _pressed = new();
    private readonly KeyFeed _feed;

    public KeyFeedTests()
    {
        _router.KeyPressed += _pressed.Add;
        _feed = new KeyFeed(_router, repeatDelay: 0.5f, repeatInterval: 0.1f);
    }

    [Theory]
    [InlineData(Key.Escape, 0.2f, 1)]      // a tap
    [InlineData(Key.Escape, 2.0f, 1)]      // back never repeats, however long it is held
    [InlineData(Key.Backspace, 0.45f, 1)]  // released before the repeat delay
    [InlineData(Key.Backspace, 0.5f, 2)]   // the first repeat comes at the delay
    [InlineData(Key.Backspace, 0.85f, 5)]  // then one per interval: 0.5, 0.6, 0.7, 0.8
    [InlineData(Key.Left, 0.85f, 5)]
    public void A_held_key_presses_once_then_repeats_if_it_is_an_editing_key(Key key, float heldSeconds, int presses)
    {
        _feed.Pressed(key);
        // The small tolerance keeps float rounding in t from adding a sliver of an extra step.
        for (float t = 0f; t < heldSeconds - 1e-4f;)
        {
            float dt = MathF.Min(0.05f, heldSeconds - t);
            t += dt;
            _feed.Advance(dt);
            _feed.Pressed(key);  // the system's own repeat adds nothing
        }
        _feed.Released(key);
        // More time after the release must add nothing: for the 0.45 s case this step would reach
        // the 0.5 s delay.
        _feed.Advance(0.05f);

        Assert.Equal(presses, _pressed.Count(k => k == key));
    }

    [Fact]
    public void A_long_frame_catches_up_on_the_repeats_it_covered()
    {
        _feed.Pressed(Key.Delete);
        _feed.Advance(0.75f);   // repeats due at 0.5, 0.6 and 0.7

        // One press plus three repeats.
        Assert.Equal(4, _pressed.Count);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_still_counts()
    {
        _feed.Pressed(Key.Enter);
        _feed.Released(Key.Enter);
        _feed.Pressed(Key.Enter);
        _feed.Released(Key.Enter);

        Assert.Equal([Key.Enter, Key.Enter], _pressed);
    }

    [Fact]
    public void Keys_held_when_the_window_loses_focus_stop_repeating()
    {
        _feed.Pressed(Key.Backspace);
        _feed.ReleaseAll();
        // Long enough for many repeats if the key still counted as held.
        _feed.Advance(2f);

        Assert.Single(_pressed);
    }
}
