using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Turns pixel images into GPU textures: premultiplied alpha and a full mip chain, so pictures drawn much smaller
/// than their size (a big panel on a small tile) stay smooth instead of shimmering. The image's own copy of the
/// pixels is dropped once uploaded (the few pictures changed or saved later read it back from the texture).
/// </summary>
internal static class TextureUploader
{
    public static Texture2D GetOrUpload(GraphicsDevice device, PixelImage image)
    {
        if (image.DeviceTexture is Texture2D existing && !existing.IsDisposed && existing.GraphicsDevice == device)
        {
            if (image.DeviceVersion == image.Version) return existing;
            Fill(existing, image);
            image.DeviceVersion = image.Version;
            Release(image, existing);
            return existing;
        }
        var texture = new Texture2D(device, image.Width, image.Height, mipmap: true, SurfaceFormat.Color);
        Fill(texture, image);
        image.DeviceTexture = texture;
        image.DeviceVersion = image.Version;
        Release(image, texture);
        return texture;
    }

    private static void Release(PixelImage image, Texture2D texture) =>
        image.ReleasePixels(() =>
        {
            var pixels = new byte[image.Width * image.Height * 4];
            texture.GetData(0, null, pixels, 0, pixels.Length);
            return Straight(pixels);
        });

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

    private static void Fill(Texture2D texture, PixelImage image)
    {
        int width = image.Width, height = image.Height;
        var level = Premultiplied(image.Rgba);
        for (int mip = 0; mip < texture.LevelCount; mip++)
        {
            texture.SetData(mip, null, level, 0, width * height * 4);
            if (width == 1 && height == 1) break;
            (level, width, height) = HalfSize(level, width, height);
        }
    }

    internal static byte[] Premultiplied(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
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
        for (int x = 0; x < w; x++)
        {
            int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (int c = 0; c < 4; c++)
            {
                int sum = source[(y0 * width + x0) * 4 + c] + source[(y0 * width + x1) * 4 + c] +
                          source[(y1 * width + x0) * 4 + c] + source[(y1 * width + x1) * 4 + c];
                result[(y * w + x) * 4 + c] = (byte)((sum + 2) / 4);
            }
        }
        return (result, w, h);
    }
}
