using Microsoft.Xna.Framework.Graphics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Velmora.Engine.Platform;

/// <summary>Copies the finished design-space frame into the back buffer, keeping its aspect, with dark bars around it.</summary>
internal sealed class LetterboxPresenter(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch _sprites = new(device);

    public void Present(Texture2D frame, LetterboxMapping mapping, Rgba barColor)
    {
        device.SetRenderTarget(null);
        device.Clear(VertexBatch.Premultiply(barColor));
        var (x, y, width, height) = mapping.DestinationRectangle;
        if (width <= 0 || height <= 0) return;
        // trilinear sampling over the frame's mip chain keeps a shrunken frame free of shimmer
        _sprites.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _sprites.Draw(frame, new XnaRectangle(x, y, width, height), Microsoft.Xna.Framework.Color.White);
        _sprites.End();
    }

    public void Dispose() => _sprites.Dispose();
}
