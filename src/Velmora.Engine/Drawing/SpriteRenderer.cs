using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Drawing;

/// <summary>
/// Draws a picture (or, without one, a solid rectangle) of <see cref="Size"/> local units around the node.
/// <see cref="Pivot"/> names the point of the picture that sits on the node's position: (0,0) its top-left,
/// (0.5,0.5) its centre, (1,1) its bottom-right, whichever way local y points.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    private Vector2? _size;

    public SpriteRenderer() { }

    public SpriteRenderer(ITexture? texture, Vector2? size = null)
    {
        Texture = texture;
        _size = size;
    }

    public ITexture? Texture { get; set; }

    /// <summary>Size in local units; by default the texture's size in texels (1×1 without a texture).</summary>
    public Vector2 Size
    {
        get => _size ?? (Texture is null ? Vector2.One : new Vector2(Texture.Width, Texture.Height));
        set => _size = value;
    }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Rgba Tint { get; set; } = Rgba.White;

    public bool FlipX { get; set; }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        var color = Tint * context.Tint;
        if (color.A <= 0f) return;
        var size = Size;
        var centre = new Vector2((0.5f - Pivot.X) * size.X, (0.5f - Pivot.Y) * size.Y);
        var quad = Matrix3x2.CreateScale(FlipX ? -size.X : size.X, size.Y) * Matrix3x2.CreateTranslation(centre) *
                   context.YDownTransform;
        if (Texture is not null)
        {
            renderer.DrawTexture(Texture, quad, color);
            return;
        }
        Span<ColoredVertex> rect = stackalloc ColoredVertex[6];
        var a = new ColoredVertex(Vector2.Transform(new Vector2(-0.5f, -0.5f), quad), color);
        var b = new ColoredVertex(Vector2.Transform(new Vector2(0.5f, -0.5f), quad), color);
        var c = new ColoredVertex(Vector2.Transform(new Vector2(0.5f, 0.5f), quad), color);
        var d = new ColoredVertex(Vector2.Transform(new Vector2(-0.5f, 0.5f), quad), color);
        rect[0] = a; rect[1] = b; rect[2] = c;
        rect[3] = a; rect[4] = c; rect[5] = d;
        renderer.DrawTriangles(rect);
    }
}
