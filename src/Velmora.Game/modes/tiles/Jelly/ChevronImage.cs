/*
 * Paints each pixel by its distance to the nearer of two strokes that meet at the tip, which
 * rounds the ends and keeps the overlap from being blended twice.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>A chevron pointing up, drawn as two thick strokes with round caps and smooth edges.</summary>
public static class ChevronImage
{
    public static PixelImage Make(int size, Rgba color, float thickness)
    {
        var image = new PixelImage(size, size);
        var tip = new Vector2(size * 0.5f, size * 0.3f);
        var left = new Vector2(size * 0.18f, size * 0.66f);
        var right = new Vector2(size * 0.82f, size * 0.66f);
        float half = thickness / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float d = MathF.Min(Strokes.DistanceToSegment(p, left, tip), Strokes.DistanceToSegment(p, right, tip));
            // Fades over one pixel across the stroke's edge. With thickness 9, half is 4.5, so
            // distance 4 gives full coverage, 4.5 gives half and 5 gives none.
            float coverage = Math.Clamp(half - d + 0.5f, 0f, 1f);
            if (coverage > 0f) image.SetPixel(x, y, color.WithAlpha(color.A * coverage));
        }
        image.MarkChanged();
        return image;
    }
}
