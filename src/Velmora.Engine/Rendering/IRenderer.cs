using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// The one seam between the node tree and the GPU. Coordinates are virtual-screen pixels of the
/// 1080×1920 design space, origin top-left, y down; the host letterboxes that space into the window.
/// Colours are straight (not premultiplied) alpha; the renderer premultiplies and blends them over what is drawn.
/// The MonoGame implementation is <c>MonoGameRenderer</c>; tests and benchmarks use <see cref="RecordingRenderer"/>.
/// </summary>
public interface IRenderer
{
    /// <summary>
    /// Draws <paramref name="texture"/> stretched over the unit quad (−0.5…0.5 on both axes) mapped by
    /// <paramref name="transform"/>. The image's top row lies on local y = −0.5, its left column on local x = −0.5.
    /// </summary>
    void DrawTexture(ITexture texture, in Matrix3x2 transform, Rgba tint);

    /// <summary>Draws coloured triangles (three vertices each) already in virtual-screen pixels; overlaps blend twice.</summary>
    void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices);

    /// <summary>
    /// Draws the triangles as one shape: where they overlap each pixel is still blended only once, so a
    /// translucent shape built from overlapping pieces (a line with round joins) has an even colour.
    /// </summary>
    void DrawShape(ReadOnlySpan<ColoredVertex> vertices);

    /// <summary>Text measuring and drawing with the game's fonts.</summary>
    ITextRenderer Text { get; }
}
