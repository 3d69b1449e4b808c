using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Velmora.Engine.Input;
using Velmora.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Velmora.Engine.Platform;

/// <summary>
/// Collects a window's input as it arrives (key and text events, mouse button events from SDL) and hands it to the
/// router in arrival order at the start of the next frame, followed by the polled mouse position and wheel.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly GameWindow _window;
    private readonly InputRouter _router;
    private readonly PointerFeed _pointer;
    private readonly KeyFeed _keys;
    private readonly SdlMouseButtons? _buttons;
    private readonly ConcurrentQueue<RawInput> _pending = new();

    public WindowInput(GameWindow window, InputRouter router)
    {
        _window = window;
        _router = router;
        _pointer = new PointerFeed(router);
        _keys = new KeyFeed(router);
        window.KeyDown += (_, e) => Enqueue(e.Key, down: true);
        window.KeyUp += (_, e) => Enqueue(e.Key, down: false);
        window.TextInput += (_, e) =>
        {
            // control characters (backspace, enter, tab) arrive as keys; only printable text is typed
            if (!char.IsControl(e.Character)) _pending.Enqueue(new RawInput(RawInputKind.Character, default, e.Character, default, false));
        };
        _buttons = SdlMouseButtons.TryCreate(
            (down, at) => _pending.Enqueue(new RawInput(RawInputKind.Button, default, default, at, down)),
            at => _pending.Enqueue(new RawInput(RawInputKind.Move, default, default, at, false)));
    }

    public void Feed(float deltaSeconds, LetterboxMapping mapping, bool windowActive)
    {
        while (_pending.TryDequeue(out var input))
        {
            switch (input.Kind)
            {
                case RawInputKind.Button when input.Down: _pointer.Press(input.Position, mapping); break;
                case RawInputKind.Button: _pointer.Release(input.Position, mapping); break;
                case RawInputKind.Move: _pointer.Move(input.Position, mapping); break;
                case RawInputKind.Key when input.Down: _keys.Pressed(input.Key); break;
                case RawInputKind.Key: _keys.Released(input.Key); break;
                case RawInputKind.Character: _router.TextInput(input.Character); break;
            }
        }

        if (!windowActive)
        {
            _keys.ReleaseAll();
            return;
        }
        var mouse = Mouse.GetState(_window);
        // with SDL's events the pointer already moved in order above; polling is the fallback without them
        if (_buttons is null) _pointer.Feed(new Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed, mapping);
        _pointer.FeedWheel(mouse.ScrollWheelValue);
        _keys.Advance(deltaSeconds);
    }

    public void Dispose() => _buttons?.Dispose();

    private void Enqueue(Keys physical, bool down)
    {
        if (KeyMap.GameKey(physical) is { } key) _pending.Enqueue(new RawInput(RawInputKind.Key, key, default, default, down));
    }

    private enum RawInputKind { Button, Move, Key, Character }

    private readonly record struct RawInput(RawInputKind Kind, Key Key, char Character, Vector2 Position, bool Down);
}
