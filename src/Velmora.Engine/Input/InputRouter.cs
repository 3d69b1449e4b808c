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

    /// <summary>Sees every key before <see cref="KeyPressed"/>; a key it returns true for goes no further (the keyboard focus).</summary>
    public Func<Key, bool>? KeyFilter { get; set; }

    public void KeyDown(Key key)
    {
        if (KeyFilter?.Invoke(key) == true) return;
        KeyPressed?.Invoke(key);
    }

    public void TextInput(char character) => CharacterTyped?.Invoke(character);

    public void Wheel(float notches)
    {
        if (notches != 0f) WheelScrolled?.Invoke(notches);
    }
}
