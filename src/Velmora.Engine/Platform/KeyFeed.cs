using Velmora.Engine.Input;

namespace Velmora.Engine.Platform;

/// <summary>
/// Turns the keys held down, as polled once per frame, into key presses: one when a key goes down and, for the
/// editing and arrow keys, repeats while it stays down, as a text field expects from a held Backspace.
/// </summary>
public sealed class KeyFeed(InputRouter router, float repeatDelay = 0.5f, float repeatInterval = 0.05f)
{
    private readonly Key[] _allKeys = Enum.GetValues<Key>();
    private readonly Dictionary<Key, float> _heldFor = new();
    private readonly List<Key> _released = new();

    /// <param name="down">Whether each game key is down this frame.</param>
    public void Feed(Func<Key, bool> down, float deltaSeconds)
    {
        foreach (var key in _allKeys)
        {
            bool isDown = down(key);
            if (!_heldFor.TryGetValue(key, out float held))
            {
                if (!isDown) continue;
                _heldFor[key] = 0f;
                router.KeyDown(key);
                continue;
            }
            if (!isDown)
            {
                _released.Add(key);
                continue;
            }
            float now = held + deltaSeconds;
            _heldFor[key] = now;
            if (!Repeats(key)) continue;
            for (int i = RepeatsBetween(held, now); i > 0; i--) router.KeyDown(key);
        }
        foreach (var key in _released) _heldFor.Remove(key);
        _released.Clear();
    }

    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;

    /// <summary>Repeat moments (delay, delay + interval, …) that fall after <paramref name="from"/> and up to <paramref name="to"/>.</summary>
    private int RepeatsBetween(float from, float to)
    {
        int Count(float t) => t < repeatDelay ? 0 : 1 + (int)MathF.Floor((t - repeatDelay) / repeatInterval + 1e-4f);
        return Count(to) - Count(from);
    }
}
