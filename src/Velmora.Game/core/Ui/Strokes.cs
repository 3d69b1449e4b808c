using System.Numerics;

namespace Velmora.Game.Core.Ui;

/// <summary>Geometry shared by the pictures drawn from thick strokes (chevrons, state cues).</summary>
public static class Strokes
{
    /// <summary>How far <paramref name="p"/> lies from the segment <paramref name="a"/>–<paramref name="b"/>.</summary>
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
