using System.Numerics;

namespace Velmora.Game.Modes.Tiles.Board;

/// <summary>
/// How a level's tiles are set in the board frame: the middle of their bounds is moved onto the frame's centre,
/// then the whole layout is scaled about it. Every tile moves alike, so words keep their shape and direction.
/// </summary>
public readonly record struct BoardFit(Vector2 Middle, float Scale)
{
    public static BoardFit None => new(Vector2.Zero, 1f);

    /// <summary>A grid point relative to the frame's centre, as the level is shown.</summary>
    public Vector2 Place(Vector2 centred) => (centred - Middle) * Scale;

    /// <summary>The middle of the bounds of <paramref name="points"/>; the origin when there are none.</summary>
    public static Vector2 MiddleOf(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) return Vector2.Zero;
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min + max) / 2f;
    }
}
