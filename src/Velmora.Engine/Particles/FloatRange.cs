namespace Velmora.Engine.Particles;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Sample(Random random) => Min + (Max - Min) * random.NextSingle();

    public static implicit operator FloatRange(float value) => new(value);
}
