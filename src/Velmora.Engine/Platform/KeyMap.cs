using Velmora.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Velmora.Engine.Platform;

/// <summary>The game key for each keyboard key the game listens to. Escape doubles as the phone's back button.</summary>
internal static class KeyMap
{
    public static Key? GameKey(XnaKeys key) => key switch
    {
        XnaKeys.Escape => Key.Escape,
        XnaKeys.Enter => Key.Enter,
        XnaKeys.Back => Key.Backspace,
        XnaKeys.Delete => Key.Delete,
        XnaKeys.Left => Key.Left,
        XnaKeys.Right => Key.Right,
        XnaKeys.Up => Key.Up,
        XnaKeys.Down => Key.Down,
        XnaKeys.Tab => Key.Tab,
        XnaKeys.Space => Key.Space,
        XnaKeys.Home => Key.Home,
        XnaKeys.End => Key.End,
        XnaKeys.F11 => Key.F11,
        XnaKeys.F12 => Key.F12,
        _ => null,
    };
}
