using Velmora.Engine.Input;

namespace Velmora.Engine.Platform;

/// <summary>
/// Key presses for the router: one when a key goes down and, for the editing and arrow keys, repeats while it
/// stays down, as a text field expects from a held Backspace. The repeat is timed here on frame time rather than
/// taken from the system, so it behaves the same on every desktop.
/// </summary>
public sealed class KeyFeed(InputRouter router, float repeatDelay = 0.5f, float repeatInterval = 0.05f)
{
    private readonly Dictionary<Key, float> _heldFor = new();
    private readonly List<Key> _held = new();

    public void Pressed(Key key)
    {
        if (_heldFor.ContainsKey(key)) return;  // the system's own repeat
        _heldFor[key] = 0f;
        router.KeyDown(key);
    }

    public void Released(Key key) => _heldFor.Remove(key);

    /// <summary>Forgets every held key: a window that loses focus never hears their releases.</summary>
    public void ReleaseAll() => _heldFor.Clear();

    /// <summary>Lets frame time pass for the keys still held, firing the repeats that fall due.</summary>
    public void Advance(float deltaSeconds)
    {
        _held.Clear();
        _held.AddRange(_heldFor.Keys);
        foreach (var key in _held)
        {
            float before = _heldFor[key], after = before + deltaSeconds;
            _heldFor[key] = after;
            if (!Repeats(key)) continue;
            for (int i = RepeatsBetween(before, after); i > 0; i--) router.KeyDown(key);
        }
    }

    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;

    /// <summary>Repeat moments (delay, delay + interval, …) after <paramref name="from"/> and up to <paramref name="to"/>.</summary>
    private int RepeatsBetween(float from, float to)
    {
        int Count(float t) => t < repeatDelay ? 0 : 1 + (int)MathF.Floor((t - repeatDelay) / repeatInterval + 1e-4f);
        return Count(to) - Count(from);
    }
}
