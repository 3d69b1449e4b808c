using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// The one seam between the node tree and the GPU. Coordinates are virtual-screen pixels of the
/// 1080×1920 design space, origin top-left, y down; the host letterboxes that space into the window.
/// The MonoGame implementation lives in the engine's renderer; tests and benchmarks use a recording or no-op one.
/// </summary>
public interface IRenderer
{
    /// <summary>Draws <paramref name="texture"/> stretched over the unit quad (−0.5…0.5 on both axes) mapped by <paramref name="transform"/>.</summary>
    void DrawTexture(ITexture texture, in Matrix3x2 transform, Rgba tint);

    /// <summary>Draws coloured triangles (three vertices each) already in virtual-screen pixels.</summary>
    void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices);
}

/// <summary>A texture owned by the renderer; the game only knows its size.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}

public readonly record struct ColoredVertex(Vector2 Position, Rgba Color);

/// <summary>Implemented by components that draw. <paramref name="transform"/> maps the node's local space to virtual-screen pixels.</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer, in Matrix3x2 transform, float alpha);
}

/// <summary>Text drawing and measuring, split from <see cref="IRenderer"/> so headless code can lay text out without a GPU.</summary>
public interface ITextRenderer
{
    /// <summary>Width and line height in pixels of <paramref name="visual"/> (already shaped, drawn left to right) at <paramref name="sizePx"/>.</summary>
    Vector2 Measure(string visual, float sizePx);

    /// <summary>Draws <paramref name="visual"/> left to right; local (0,0) is the top-left of the line box.</summary>
    void DrawText(string visual, float sizePx, in Matrix3x2 transform, Rgba color);
}
