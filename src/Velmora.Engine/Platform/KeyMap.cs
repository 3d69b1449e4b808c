using Velmora.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Velmora.Engine.Platform;

/// <summary>The keyboard key behind each game key. Escape doubles as the phone's back button.</summary>
internal static class KeyMap
{
    public static XnaKeys PhysicalKey(Key key) => key switch
    {
        Key.Escape => XnaKeys.Escape,
        Key.Enter => XnaKeys.Enter,
        Key.Backspace => XnaKeys.Back,
        Key.Delete => XnaKeys.Delete,
        Key.Left => XnaKeys.Left,
        Key.Right => XnaKeys.Right,
        Key.Up => XnaKeys.Up,
        Key.Down => XnaKeys.Down,
        Key.Tab => XnaKeys.Tab,
        Key.Space => XnaKeys.Space,
        Key.Home => XnaKeys.Home,
        Key.End => XnaKeys.End,
        Key.F12 => XnaKeys.F12,
        _ => XnaKeys.None,
    };
}
