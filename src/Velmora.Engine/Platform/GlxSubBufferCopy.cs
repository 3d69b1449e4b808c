using System.Runtime.InteropServices;

namespace Velmora.Engine.Platform;

/// <summary>
/// Shows part of the back buffer on screen without swapping, through GLX_MESA_copy_sub_buffer (Mesa's GLX, a
/// software GL under Xvfb among them). A swap pushes the whole window to the X server each time; this pushes only
/// what changed, and the back buffer keeps its pixels, so the next frame only has to paint its changes into it.
/// Found once on the thread that owns the GL context; where the extension is missing (another GL, EGL, Windows,
/// macOS) <see cref="TryFind"/> gives null and the window swaps as usual.
/// </summary>
internal sealed class GlxSubBufferCopy
{
    private const string Gl = "libGL.so.1", X11 = "libX11.so.6";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(IntPtr display, nuint drawable, int x, int y, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    private readonly IntPtr _display;
    private readonly nuint _drawable;
    private readonly CopySubBuffer _copy;
    // kept here so the collector leaves the handler Xlib calls alone
    private readonly ErrorHandler _onError;
    private readonly IntPtr _onErrorPointer;
    private bool _failed;

    private GlxSubBufferCopy(IntPtr display, nuint drawable, CopySubBuffer copy)
    {
        (_display, _drawable, _copy) = (display, drawable, copy);
        _onError = (_, _) =>
        {
            _failed = true;
            return 0;
        };
        _onErrorPointer = Marshal.GetFunctionPointerForDelegate(_onError);
    }

    public static GlxSubBufferCopy? TryFind()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            IntPtr display = glXGetCurrentDisplay();
            nuint drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == 0) return null;
            string extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            IntPtr copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            return copy == IntPtr.Zero ? null : new GlxSubBufferCopy(display, drawable, Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(copy));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the GL context still draws into the window this was found for (SDL may make a new one).</summary>
    public bool IsCurrent()
    {
        try
        {
            return glXGetCurrentDisplay() == _display && glXGetCurrentDrawable() == _drawable;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Shows the rectangle of the back buffer given in window pixels from the top left; false when the X server
    /// refused it. Mesa places the rectangle by the window size it learnt at the last swap, and one it misplaces
    /// past the buffer (a window resized since) is an X error, which by default ends the program: the error is
    /// caught here instead, and the caller swaps the whole frame in.
    /// </summary>
    public bool Show(int x, int y, int width, int height, int windowHeight)
    {
        if (width <= 0 || height <= 0) return true;
        _failed = false;
        IntPtr previous = XSetErrorHandler(_onErrorPointer);
        try
        {
            // GLX counts rows from the bottom of the window
            _copy(_display, _drawable, x, windowHeight - (y + height), width, height);
            _ = XSync(_display, 0);
        }
        finally
        {
            XSetErrorHandler(previous);
        }
        return !_failed;
    }

    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern nuint glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport(Gl, CharSet = CharSet.Ansi, BestFitMapping = false)] private static extern IntPtr glXGetProcAddressARB(string name);
    [DllImport(X11)] private static extern int XDefaultScreen(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XSetErrorHandler(IntPtr handler);
    [DllImport(X11)] private static extern int XSync(IntPtr display, int discard);
}
