using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Text drawing and measuring, split from <see cref="IRenderer"/> so headless code can lay text out without a GPU.
/// Font sizes are em sizes, as in any text engine; a line is taller than its size (the font's ascender to descender).
/// </summary>
public interface ITextRenderer
{
    /// <summary>
    /// Advance width and line height, in the same units as <paramref name="sizePx"/>, of <paramref name="visual"/>
    /// (already shaped, drawn left to right) at font size <paramref name="sizePx"/>.
    /// </summary>
    Vector2 Measure(string visual, float sizePx, FontWeight weight = FontWeight.Regular);

    /// <summary>Renderers with the same key measure every text alike (see <see cref="ITextMeasurer.LayoutKey"/>).</summary>
    object LayoutKey => this;

    /// <summary>
    /// Draws <paramref name="visual"/> left to right; local (0,0) is the top-left of the line box, y down, and
    /// <paramref name="sizePx"/> is in local units. Glyphs are rasterised for the size they end up on screen.
    /// </summary>
    void DrawText(string visual, float sizePx, in Matrix3x2 transform, Rgba color, FontWeight weight = FontWeight.Regular);
}
