using System.Numerics;

namespace Velmora.Engine.Rendering;

/// <summary>Measures shaped text with real font metrics, without a GPU.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width and line height of <paramref name="visual"/> at <paramref name="sizePx"/>.</summary>
    Vector2 Measure(string visual, float sizePx, FontWeight weight);

    /// <summary>
    /// Where the measurements come from: measurers with the same key measure every text alike, so a layout made
    /// through one holds for the others (the window's change check and its GPU renderer share one font library).
    /// </summary>
    object LayoutKey => this;
}
