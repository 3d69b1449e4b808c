using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Turns pixel images into GPU textures: premultiplied alpha and a full mip chain, so pictures drawn much smaller
/// than their size (a big panel on a small tile) stay smooth instead of shimmering. The image's own copy of the
/// pixels is dropped once uploaded (the few pictures changed or saved later read it back from the texture). A
/// picture painted from code at design size but shown smaller (a half-size window) is uploaded from the first mip
/// level the window reads: the finer ones would only hold texels nobody sees.
/// </summary>
internal static class TextureUploader
{
    /// <param name="retired">
    /// Textures replaced by a new upload, for the caller to dispose once the draws queued with them are sent.
    /// </param>
    public static Texture2D GetOrUpload(GraphicsDevice device, PixelImage image, in Matrix3x2 transform, float frameScale,
        List<Texture2D> retired)
    {
        if (image.DeviceTexture is Texture2D existing && !existing.IsDisposed && existing.GraphicsDevice == device)
        {
            int held = LevelsDropped(image.Width, existing.Width);
            bool tooCoarse = held > 0 && LevelsToDrop(image, transform, frameScale, tolerance: 0.5f) < held;
            if (image.DeviceVersion == image.Version && !tooCoarse) return existing;
            if (!tooCoarse && held == 0)
            {
                Fill(existing, image, 0);
                image.DeviceVersion = image.Version;
                Release(image, existing);
                return existing;
            }
            retired.Add(existing);
        }
        int drop = LevelsToDrop(image, transform, frameScale, tolerance: 0f);
        var (width, height) = SizeAfter(image.Width, image.Height, drop);
        var texture = new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color);
        Fill(texture, image, drop);
        image.DeviceTexture = texture;
        image.DeviceVersion = image.Version;
        Release(image, texture);
        return texture;
    }

    /// <summary>
    /// How many of a picture's finest mip levels a window never samples: the picture drawn over the unit quad mapped
    /// by <paramref name="transform"/> into a frame at <paramref name="frameScale"/>, or at its own size in design
    /// pixels should it grow to that (a popup scaling in), whichever is larger. Only pictures that can be painted
    /// again drop levels: a bigger window later paints them afresh at full size. <paramref name="tolerance"/> (in
    /// levels) lets a picture stay a little coarse while drawn briefly larger (a bounce) before it is made again.
    /// </summary>
    internal static int LevelsToDrop(PixelImage image, in Matrix3x2 transform, float frameScale, float tolerance)
    {
        if (!image.CanRepaint) return 0;
        return LevelsToDrop(image.Width, image.Height, transform, frameScale, tolerance);
    }

    internal static int LevelsToDrop(int width, int height, in Matrix3x2 transform, float frameScale, float tolerance)
    {
        // a turned or sheared quad samples along both axes at once: keep the picture whole
        if (MathF.Abs(transform.M12) > 1e-3f || MathF.Abs(transform.M21) > 1e-3f) return 0;
        float across = MathF.Max(MathF.Abs(transform.M11), width) * frameScale;
        float down = MathF.Max(MathF.Abs(transform.M22), height) * frameScale;
        // the finest level is picked by the axis with the most window pixels per texel
        float texelsPerPixel = MathF.Min(width / across, height / down);
        if (texelsPerPixel <= 1f) return 0;
        int levels = (int)MathF.Floor(MathF.Log2(texelsPerPixel) + tolerance + 1e-3f);
        // a texture of one texel across has no coarser level to fall back on
        while (levels > 0 && (width >> levels == 0 || height >> levels == 0)) levels--;
        return Math.Max(0, levels);
    }

    private static int LevelsDropped(int imageWidth, int textureWidth)
    {
        int levels = 0;
        for (int w = imageWidth; w > textureWidth && w > 1; w = Math.Max(1, w / 2)) levels++;
        return levels;
    }

    internal static (int Width, int Height) SizeAfter(int width, int height, int levels)
    {
        for (int i = 0; i < levels; i++) (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        return (width, height);
    }

    private static void Release(PixelImage image, Texture2D texture)
    {
        // looked at now, while the pixels are here: the change check leaves out what an opaque picture hides
        _ = image.OpaqueArea;
        image.ReleasePixels(() =>
        {
            var pixels = new byte[image.Width * image.Height * 4];
            texture.GetData(0, null, pixels, 0, pixels.Length);
            return Straight(pixels);
        });
    }

    /// <summary>Premultiplied pixels back to straight alpha, in place (fully transparent ones stay black).</summary>
    internal static byte[] Straight(byte[] premultiplied)
    {
        for (int i = 0; i < premultiplied.Length; i += 4)
        {
            int a = premultiplied[i + 3];
            if (a == 0 || a == 255) continue;
            for (int c = 0; c < 3; c++) premultiplied[i + c] = (byte)Math.Min(255, (premultiplied[i + c] * 255 + a / 2) / a);
        }
        return premultiplied;
    }

    private static void Fill(Texture2D texture, PixelImage image, int drop)
    {
        int width = image.Width, height = image.Height;
        var level = Premultiplied(image.Rgba);
        // the dropped levels are made exactly as in a full chain, so what the window shows does not change
        for (int i = 0; i < drop; i++) (level, width, height) = HalfSize(level, width, height);
        for (int mip = 0; mip < texture.LevelCount; mip++)
        {
            texture.SetData(mip, null, level, 0, width * height * 4);
            if (width == 1 && height == 1) break;
            (level, width, height) = HalfSize(level, width, height);
        }
    }

    internal static byte[] Premultiplied(byte[] rgba)
    {
        // A new array keeps the image's own pixels in straight alpha.
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            // Adding 127 rounds to nearest: 200 at alpha 128 gives 25727 / 255 = 100.
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }

    /// <summary>Box-filters to the next mip size; an odd last row or column folds into its neighbour.</summary>
    internal static (byte[] Pixels, int Width, int Height) HalfSize(byte[] source, int width, int height)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        var result = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // rows and columns past the edge fold into the last one
            int row0 = Math.Min(2 * y, height - 1) * width * 4, row1 = Math.Min(2 * y + 1, height - 1) * width * 4;
            for (int x = 0; x < w; x++)
            {
                int col0 = Math.Min(2 * x, width - 1) * 4, col1 = Math.Min(2 * x + 1, width - 1) * 4;
                int a = row0 + col0, b = row0 + col1, c = row1 + col0, d = row1 + col1, o = (y * w + x) * 4;
                for (int k = 0; k < 4; k++)
                    result[o + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) / 4);
            }
        }
        return (result, w, h);
    }
}
