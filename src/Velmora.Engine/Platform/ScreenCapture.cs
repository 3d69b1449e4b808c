using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Velmora.Engine.Platform;

/// <summary>Reads the window's back buffer (what the player sees, bars included) into a PNG file.</summary>
internal static class ScreenCapture
{
    public static PixelImage ReadBackBuffer(GraphicsDevice device)
    {
        int width = device.PresentationParameters.BackBufferWidth, height = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        var rgba = MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        // the back buffer's alpha is whatever blending left there; the picture on screen is opaque
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return new PixelImage(width, height, rgba);
    }

    public static void Save(GraphicsDevice device, string path) => PngFile.Save(ReadBackBuffer(device), path);
}
