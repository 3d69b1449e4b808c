using System.Runtime.InteropServices;

namespace Velmora.Engine.Platform;

/// <summary>The SDL2 library MonoGame's desktop back end has loaded, under the names it has on each system.</summary>
internal static class SdlLibrary
{
    private static IEnumerable<string> Names => ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2"];

    public static IntPtr? TryLoad()
    {
        foreach (string name in Names)
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var library))
                return library;
        return null;
    }
}
