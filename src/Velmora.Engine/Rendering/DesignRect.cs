using System.Numerics;

namespace Velmora.Engine.Rendering;

/// <summary>An axis-aligned rectangle of the design space, edges from <see cref="Left"/> to <see cref="Right"/> and <see cref="Top"/> to <see cref="Bottom"/>.</summary>
public readonly record struct DesignRect(float Left, float Top, float Right, float Bottom)
{
    public static readonly DesignRect Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public float Area => IsEmpty ? 0f : (Right - Left) * (Bottom - Top);

    public DesignRect Union(in DesignRect other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    public DesignRect Include(Vector2 point) =>
        new(MathF.Min(Left, point.X), MathF.Min(Top, point.Y), MathF.Max(Right, point.X), MathF.Max(Bottom, point.Y));

    public DesignRect Inflate(float by) => IsEmpty ? this : new(Left - by, Top - by, Right + by, Bottom + by);

    public DesignRect Clip(float width, float height) =>
        new(MathF.Max(Left, 0f), MathF.Max(Top, 0f), MathF.Min(Right, width), MathF.Min(Bottom, height));

    /// <summary>The corners of the unit quad (−0.5…0.5) mapped by <paramref name="transform"/>, boxed.</summary>
    public static DesignRect OfUnitQuad(in Matrix3x2 transform) => Box(transform, -0.5f, -0.5f, 0.5f, 0.5f);

    /// <summary>The local box from (<paramref name="left"/>, <paramref name="top"/>) to (<paramref name="right"/>, <paramref name="bottom"/>) mapped by <paramref name="transform"/>, boxed.</summary>
    public static DesignRect Box(in Matrix3x2 transform, float left, float top, float right, float bottom) =>
        Empty.Include(Vector2.Transform(new(left, top), transform)).Include(Vector2.Transform(new(right, top), transform))
            .Include(Vector2.Transform(new(left, bottom), transform)).Include(Vector2.Transform(new(right, bottom), transform));
}
