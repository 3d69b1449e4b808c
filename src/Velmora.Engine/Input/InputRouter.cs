using System.Numerics;

namespace Velmora.Engine.Input;

/// <summary>
/// Entry point for raw input from the window (or from tests): pointer positions in 1080×1920 design pixels,
/// keys and typed characters. Gesture recognition and picking subscribe to these events.
/// </summary>
public sealed class InputRouter
{
    public event Action<Vector2>? PointerPressed;
    public event Action<Vector2>? PointerMoved;
    public event Action<Vector2>? PointerReleased;
    public event Action<Key>? KeyPressed;
    public event Action<char>? CharacterTyped;

    /// <summary>Mouse wheel turned; positive is away from the user (scroll up), in notches.</summary>
    public event Action<float>? WheelScrolled;

    /// <summary>
    /// Whether the pointing finger hides what lies under it: true for touch (the default), false for a mouse
    /// pointer, which the desktop window sets. Carried pieces ride above a finger but under a mouse pointer.
    /// </summary>
    public bool PointerHidesContent { get; set; } = true;

    public Vector2 PointerPosition { get; private set; }
    public bool IsPointerDown { get; private set; }

    public void PointerDown(Vector2 designPosition)
    {
        PointerPosition = designPosition;
        IsPointerDown = true;
        PointerPressed?.Invoke(designPosition);
    }

    public void PointerMove(Vector2 designPosition)
    {
        if (designPosition == PointerPosition) return;
        PointerPosition = designPosition;
        PointerMoved?.Invoke(designPosition);
    }

    public void PointerUp(Vector2 designPosition)
    {
        PointerPosition = designPosition;
        IsPointerDown = false;
        PointerReleased?.Invoke(designPosition);
    }

    /// <summary>
    /// An overlay drawn over every scene (the house ad) sees keys first; when it returns true it has used the key
    /// and no one else gets it, so one Escape closes one thing.
    /// </summary>
    public Func<Key, bool>? KeyCapture { get; set; }

    /// <summary>Sees every key after <see cref="KeyCapture"/> and before <see cref="KeyPressed"/>; a key it returns true
    /// for goes no further (the keyboard focus).</summary>
    public Func<Key, bool>? KeyFilter { get; set; }

    public void KeyDown(Key key)
    {
        if (KeyCapture?.Invoke(key) == true) return;
        if (KeyFilter?.Invoke(key) == true) return;
        KeyPressed?.Invoke(key);
    }

    public void TextInput(char character) => CharacterTyped?.Invoke(character);

    public void Wheel(float notches)
    {
        if (notches != 0f) WheelScrolled?.Invoke(notches);
    }
}
