/*
 * Queues vertices on the CPU and draws them as one triangle list per run of equal textures.
 * AddQuad and AddTriangles both call Use to make the buffer ready for their texture, then write
 * through Premultiply and Put. Flush draws what is queued and empties the buffer; Use calls it on
 * a texture change, and the caller must call it after the last shape, or that shape is not drawn.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Velmora.Engine.Nodes;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Collects textured, coloured triangles in draw order and sends them to the GPU in as few calls as the texture
/// changes allow. Colours are premultiplied here, once, so every blend is premultiplied "over".
/// </summary>
internal sealed class VertexBatch(GraphicsDevice device, BasicEffect effect)
{
    /// <summary>
    /// Starts with room for 6144 vertices, which is 1024 quads of six.
    /// </summary>
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[6 * 1024];
    private int _count;
    private Texture2D? _texture;

    /// <summary>
    /// Splits the quad along the top-left to bottom-right diagonal, so those two corners are
    /// written twice.
    /// </summary>
    public void AddQuad(Texture2D texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight,
        XnaVector2 uvTopLeft, XnaVector2 uvTopRight, XnaVector2 uvBottomLeft, XnaVector2 uvBottomRight, Rgba color)
    {
        Use(texture, 6);
        var c = Premultiply(color);
        Put(topLeft, c, uvTopLeft);
        Put(topRight, c, uvTopRight);
        Put(bottomRight, c, uvBottomRight);
        Put(topLeft, c, uvTopLeft);
        Put(bottomRight, c, uvBottomRight);
        Put(bottomLeft, c, uvBottomLeft);
    }

    /// <summary>Triangles with per-vertex colours, drawn with a white texel so they share the textured path.</summary>
    public void AddTriangles(Texture2D white, ReadOnlySpan<ColoredVertex> vertices)
    {
        // Drops an incomplete last triangle: 7 vertices give 7 - 1 = 6.
        int usable = vertices.Length - vertices.Length % 3;
        if (usable == 0) return;
        Use(white, usable);
        var uv = new XnaVector2(0.5f, 0.5f);
        for (int i = 0; i < usable; i++) Put(vertices[i].Position, Premultiply(vertices[i].Color), uv);
    }

    public void Flush()
    {
        if (_count == 0) return;
        effect.Texture = _texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            // Apply must follow the texture assignment, because it hands the effect's current
            // parameters to the device.
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count / 3);
        }
        _count = 0;
    }

    public static XnaColor Premultiply(Rgba c)
    {
        // Half-transparent full red (1, 0, 0, 0.5) becomes (0.5, 0, 0, 0.5).
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private void Use(Texture2D texture, int vertexCount)
    {
        if (!ReferenceEquals(texture, _texture))
        {
            // Queued vertices belong to the old texture, so they are drawn before the field
            // changes.
            Flush();
            _texture = texture;
        }
        if (_count + vertexCount > _vertices.Length)
        {
            if (vertexCount > _vertices.Length) Array.Resize(ref _vertices, vertexCount);
            else Flush();
        }
    }

    private void Put(Vector2 position, XnaColor color, XnaVector2 uv) =>
        _vertices[_count++] = new VertexPositionColorTexture(new XnaVector3(position.X, position.Y, 0f), color, uv);
}
