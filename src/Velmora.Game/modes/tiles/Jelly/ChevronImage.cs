/*
 * Builds a square chevron picture by measuring how far each pixel's centre lies from the nearer of
 * two segments that meet at the tip.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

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
            float d = MathF.Min(SegmentDistance(p, left, tip), SegmentDistance(p, right, tip));
            // Fades over one pixel at the edge: with thickness 9, a distance of 4 is solid, 4.5
            // half covered and 5 empty.
            float coverage = Math.Clamp(half - d + 0.5f, 0f, 1f);
            if (coverage > 0f) image.SetPixel(x, y, color.WithAlpha(color.A * coverage));
        }
        image.MarkChanged();
        return image;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point within the segment, which rounds the ends.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
