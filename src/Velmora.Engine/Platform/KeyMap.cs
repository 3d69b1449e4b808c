using Velmora.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Velmora.Engine.Platform;

/// <summary>The keyboard keys the game listens to. Escape doubles as the phone's back button.</summary>
internal static class KeyMap
{
    public static IReadOnlyList<(XnaKeys Physical, Key Game)> Keys { get; } = Array.AsReadOnly<(XnaKeys, Key)>(
    [
        (XnaKeys.Escape, Key.Escape), (XnaKeys.Enter, Key.Enter), (XnaKeys.Back, Key.Backspace), (XnaKeys.Delete, Key.Delete),
        (XnaKeys.Left, Key.Left), (XnaKeys.Right, Key.Right), (XnaKeys.Up, Key.Up), (XnaKeys.Down, Key.Down),
        (XnaKeys.Tab, Key.Tab), (XnaKeys.Space, Key.Space), (XnaKeys.Home, Key.Home), (XnaKeys.End, Key.End), (XnaKeys.F12, Key.F12),
    ]);
}
