using Microsoft.Xna.Framework.Graphics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Velmora.Engine.Platform;

/// <summary>Copies the finished design-space frame into the back buffer, keeping its aspect, with dark bars around it.</summary>
internal sealed class LetterboxPresenter(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch _sprites = new(device);
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public void Present(Texture2D frame, LetterboxMapping mapping, Rgba barColor)
    {
        device.SetRenderTarget(null);
        var (x, y, width, height) = mapping.DestinationRectangle;
        // a software rasteriser pays for every pixel it clears: with no bars showing, the copy covers them all anyway
        if (!CoversWindow(mapping)) device.Clear(VertexBatch.Premultiply(barColor));
        if (width <= 0 || height <= 0) return;
        _sprites.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerFor(frame, width, height), DepthStencilState.None, RasterizerState.CullNone);
        _sprites.Draw(frame, new XnaRectangle(x, y, width, height), Microsoft.Xna.Framework.Color.White);
        _sprites.End();
    }

    /// <summary>
    /// Copies only <paramref name="regions"/> (design pixels) of the frame into a back buffer that already holds the
    /// rest of it, and gives each as the window rectangle that changed. Every window pixel comes out as a whole
    /// <see cref="Present"/> would make it.
    /// </summary>
    public void PresentRegions(Texture2D frame, LetterboxMapping mapping, IReadOnlyList<DesignRect> regions, List<XnaRectangle> shown)
    {
        shown.Clear();
        device.SetRenderTarget(null);
        var (x, y, width, height) = mapping.DestinationRectangle;
        if (width <= 0 || height <= 0) return;
        var scissor = device.ScissorRectangle;
        _sprites.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerFor(frame, width, height), DepthStencilState.None, _clipped);
        for (int i = 0; i < regions.Count; i++)
        {
            var window = WindowRectangle(mapping, regions[i], pixelForPixel: frame.Width == width && frame.Height == height);
            if (window.Width <= 0 || window.Height <= 0) continue;
            device.ScissorRectangle = window;
            _sprites.Draw(frame, new XnaRectangle(x, y, width, height), Microsoft.Xna.Framework.Color.White);
            shown.Add(window);
        }
        _sprites.End();
        device.ScissorRectangle = scissor;
    }

    /// <summary>
    /// The window pixels showing <paramref name="region"/> of the design space, rounded outwards, with two pixels more
    /// on each side for a frame not shown pixel for pixel (its filter reads the frame pixels around each one).
    /// </summary>
    public static XnaRectangle WindowRectangle(LetterboxMapping mapping, DesignRect region, bool pixelForPixel)
    {
        var (x, y, width, height) = mapping.DestinationRectangle;
        float scaleX = width / 1080f, scaleY = height / 1920f;
        int margin = pixelForPixel ? 0 : 2;
        int left = Math.Max(x, (int)MathF.Floor(x + region.Left * scaleX) - margin);
        int top = Math.Max(y, (int)MathF.Floor(y + region.Top * scaleY) - margin);
        int right = Math.Min(x + width, (int)MathF.Ceiling(x + region.Right * scaleX) + margin);
        int bottom = Math.Min(y + height, (int)MathF.Ceiling(y + region.Bottom * scaleY) + margin);
        return new XnaRectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>Whether the frame fills the whole window, leaving no bar to paint.</summary>
    public static bool CoversWindow(LetterboxMapping mapping)
    {
        var (x, y, width, height) = mapping.DestinationRectangle;
        return x <= 0 && y <= 0 && x + width >= mapping.WindowWidth && y + height >= mapping.WindowHeight;
    }

    // shown pixel for pixel, each window pixel is one frame pixel, and point sampling gives it for less; shrunk, trilinear
    // sampling over the frame's mip chain keeps it free of shimmer
    private static SamplerState SamplerFor(Texture2D frame, int width, int height) =>
        frame.Width == width && frame.Height == height ? SamplerState.PointClamp : SamplerState.LinearClamp;

    public void Dispose()
    {
        _sprites.Dispose();
        _clipped.Dispose();
    }
}
