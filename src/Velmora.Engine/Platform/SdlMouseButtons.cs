using System.Numerics;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Platform;

/// <summary>
/// Left-button presses and releases straight from SDL's event stream. MonoGame only offers the mouse as a state
/// polled once a frame, and a quick click (a touchpad tap, a scripted click) can start and end between two polls;
/// an SDL event watch sees every one of them, with the position where it happened.
/// </summary>
internal sealed class SdlMouseButtons : IDisposable
{
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private readonly Action<bool, Vector2> _onButton;
    private readonly Action<Vector2>? _onMove;
    private readonly EventFilter _filter;  // held here so the collector keeps it while SDL holds a pointer to it
    private readonly ChangeWatch _delete;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ChangeWatch(EventFilter filter, IntPtr userData);

    private SdlMouseButtons(Action<bool, Vector2> onButton, Action<Vector2>? onMove, ChangeWatch add, ChangeWatch delete)
    {
        _onButton = onButton;
        _onMove = onMove;
        _filter = OnEvent;
        _delete = delete;
        add(_filter, IntPtr.Zero);
    }

    /// <summary>Starts watching, or returns null where SDL cannot be reached (the caller then polls).</summary>
    /// <param name="onButton">Called on the main thread, while SDL gathers window events: pressed?, window position.</param>
    /// <param name="onMove">Called for every pointer motion with its window position. Polling the mouse while a button
    /// is held can keep reporting the press position (SDL captures the pointer), so drags follow these events.</param>
    public static SdlMouseButtons? TryCreate(Action<bool, Vector2> onButton, Action<Vector2>? onMove = null)
    {
        if (SdlLibrary.TryLoad() is not { } library ||
            !NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add) ||
            !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var delete))
            return null;
        return new SdlMouseButtons(onButton, onMove,
            Marshal.GetDelegateForFunctionPointer<ChangeWatch>(add),
            Marshal.GetDelegateForFunctionPointer<ChangeWatch>(delete));
    }

    public void Dispose() => _delete(_filter, IntPtr.Zero);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        // SDL_MouseMotionEvent has x and y at the same offsets (after its 4-byte button state)
        if (type == MouseMotion && _onMove is not null)
            _onMove(new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)));
        else if (type is MouseButtonDown or MouseButtonUp && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
            _onButton(type == MouseButtonDown, new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)));
        return 1;  // a watch cannot drop events; the value is ignored
    }
}
