namespace Velmora.LevelTool.Sounds;

/// <summary>Seeded white noise (xorshift): the same seed always gives the same hiss.</summary>
internal sealed class NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 2147483648.0 - 1.0;
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit() => (Next() + 1) / 2;
}
