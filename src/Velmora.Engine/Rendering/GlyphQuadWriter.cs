/*
 * Feeds glyph quads into the same batch that takes pictures and triangles. Begin stores the
 * transform and colour that DrawQuad reads for every glyph, so it has to run before a text's quads
 * arrive; otherwise they take the previous text's place and colour.
 */
using System.Numerics;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>Receives FontStashSharp's glyph quads and hands them, transformed and tinted, to the renderer's batch.</summary>
internal sealed class GlyphQuadWriter(GraphicsDevice device, VertexBatch batch) : IFontStashRenderer2
{
    private Matrix3x2 _transform = Matrix3x2.Identity;
    private Rgba _color = Rgba.White;

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>Sets where the next text's glyph coordinates go and its colour.</summary>
    public void Begin(in Matrix3x2 glyphToScreen, Rgba color)
    {
        _transform = glyphToScreen;
        _color = color;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        // Only X, Y and the texture coordinates come from the corners; their own colour and Z are
        // ignored, and the colour given to Begin tints the whole quad.
        batch.AddQuad(texture,
            Corner(topLeft), Corner(topRight), Corner(bottomLeft), Corner(bottomRight),
            topLeft.TextureCoordinate, topRight.TextureCoordinate, bottomLeft.TextureCoordinate, bottomRight.TextureCoordinate,
            _color);
    }

    private Vector2 Corner(in VertexPositionColorTexture v) => Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), _transform);
}
