using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Game.Core.Ui;

/// <summary>The shapes that tell states apart without colour: right, wrong, already found, extra word, fixed, bonus.</summary>
public enum CueShape { None, Tick, Cross, Ring, Star, Lock, Plus }

/// <summary>
/// Draws a cue shape as a dark mark on a light badge, so it reads on any tile colour. The strokes are thick
/// segments, edges smoothed by sampling each pixel 4×4 times.
/// </summary>
public static class StateCue
{
    public static PixelImage Make(int size, CueShape shape)
    {
        var image = new PixelImage(size, size);
        var badge = Rgba.White;
        var mark = Rgba.FromHex("#1A1A1A");
        float s = size;
        (Vector2 A, Vector2 B)[] strokes = shape switch
        {
            CueShape.Tick => [(new(0.27f * s, 0.52f * s), new(0.44f * s, 0.68f * s)), (new(0.44f * s, 0.68f * s), new(0.74f * s, 0.33f * s))],
            CueShape.Cross => [(new(0.32f * s, 0.32f * s), new(0.68f * s, 0.68f * s)), (new(0.68f * s, 0.32f * s), new(0.32f * s, 0.68f * s))],
            CueShape.Plus => [(new(0.5f * s, 0.28f * s), new(0.5f * s, 0.72f * s)), (new(0.28f * s, 0.5f * s), new(0.72f * s, 0.5f * s))],
            _ => [],
        };
        float stroke = 0.055f * s;
        // a padlock: a solid body under an arched shackle, which reads as a lock even at a tile's corner
        var shackle = new Vector2(0.5f * s, 0.44f * s);
        const int samples = 4;
        var centre = new Vector2(s / 2f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int onBadge = 0, onMark = 0;
            for (int sy = 0; sy < samples; sy++)
            for (int sx = 0; sx < samples; sx++)
            {
                var p = new Vector2(x + (sx + 0.5f) / samples, y + (sy + 0.5f) / samples);
                float fromCentre = Vector2.Distance(p, centre);
                if (fromCentre > 0.48f * s) continue;
                onBadge++;
                bool marked = shape switch
                {
                    CueShape.Ring => fromCentre > 0.2f * s && fromCentre < 0.31f * s,
                    CueShape.Star => InStar(p, centre, 0.3f * s),
                    CueShape.Lock => InLockBody(p, centre, s) || p.Y <= 0.5f * s && MathF.Abs(Vector2.Distance(p, shackle) - 0.14f * s) < 0.04f * s,
                    _ => false,
                };
                foreach (var (a, b) in strokes) marked |= Strokes.DistanceToSegment(p, a, b) < stroke;
                if (marked) onMark++;
            }
            if (onBadge == 0) continue;
            float total = samples * samples;
            var colour = Rgba.Lerp(badge, mark, onMark / (float)onBadge);
            image.SetPixel(x, y, colour.WithAlpha(onBadge / total));
        }
        image.MarkChanged();
        return image;
    }

    // the body with its keyhole left light
    private static bool InLockBody(Vector2 p, Vector2 centre, float s) =>
        MathF.Abs(p.X - centre.X) < 0.22f * s && p.Y > 0.47f * s && p.Y < 0.75f * s
        && Vector2.Distance(p, new Vector2(centre.X, 0.59f * s)) > 0.05f * s;

    private static bool InStar(Vector2 p, Vector2 centre, float outer)
    {
        var d = p - centre;
        float angle = MathF.Atan2(d.Y, d.X) + MathF.PI / 2f;
        // distance to the outline of a five-pointed star along this direction, by folding the angle into one point
        float sector = MathF.PI / 5f;
        float folded = MathF.Abs((angle % (2f * sector) + 2f * sector) % (2f * sector) - sector) / sector;
        float radius = outer * (0.45f + 0.55f * folded);
        return d.Length() < radius * 0.95f;
    }
}
