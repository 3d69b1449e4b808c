using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Velmora.Engine.Platform;

/// <summary>
/// The game window's frame through SDL, which MonoGame runs on: MonoGame tells neither the maximised state nor
/// how to maximise. Full screen goes through MonoGame's device manager, so the back buffer follows.
/// Without SDL (another back end) placement reads the window's own bounds and maximising does nothing.
/// </summary>
internal sealed class SdlWindowFrame : IWindowFrame
{
    private const uint MaximizedFlag = 0x80;

    private readonly GameWindow _window;
    private readonly GraphicsDeviceManager _graphics;
    private readonly GetFlags? _getFlags;
    private readonly WindowAction? _maximize, _restore;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetFlags(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WindowAction(IntPtr window);

    public SdlWindowFrame(GameWindow window, GraphicsDeviceManager graphics)
    {
        _window = window;
        _graphics = graphics;
        if (SdlLibrary.TryLoad() is not { } library) return;
        if (NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var flags)) _getFlags = Marshal.GetDelegateForFunctionPointer<GetFlags>(flags);
        if (NativeLibrary.TryGetExport(library, "SDL_MaximizeWindow", out var max)) _maximize = Marshal.GetDelegateForFunctionPointer<WindowAction>(max);
        if (NativeLibrary.TryGetExport(library, "SDL_RestoreWindow", out var restore)) _restore = Marshal.GetDelegateForFunctionPointer<WindowAction>(restore);
        window.ClientSizeChanged += (_, _) => Resized?.Invoke();
    }

    public event Action? Resized;

    public WindowPlacement Placement
    {
        get
        {
            var bounds = _window.ClientBounds;
            bool maximized = _getFlags is { } flags && (flags(_window.Handle) & MaximizedFlag) != 0;
            return new WindowPlacement(_window.Position.X, _window.Position.Y, bounds.Width, bounds.Height, maximized);
        }
    }

    public bool IsFullScreen => _graphics.IsFullScreen;

    public void Place(WindowPlacement placement)
    {
        if (Placement.Maximized) _restore?.Invoke(_window.Handle);
        _graphics.PreferredBackBufferWidth = placement.Width;
        _graphics.PreferredBackBufferHeight = placement.Height;
        _graphics.ApplyChanges();
        _window.Position = new Point(placement.X, placement.Y);
        if (placement.Maximized) _maximize?.Invoke(_window.Handle);
    }

    public void MoveTo(int x, int y) => _window.Position = new Point(x, y);

    public void SetFullScreen(bool fullScreen)
    {
        if (_graphics.IsFullScreen == fullScreen) return;
        // a borderless window over the desktop: no mode switch, so leaving it is instant and the desktop stays as it was
        _graphics.HardwareModeSwitch = false;
        _graphics.IsFullScreen = fullScreen;
        _graphics.ApplyChanges();
    }
}
