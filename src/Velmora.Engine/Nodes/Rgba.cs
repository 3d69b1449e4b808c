/*
 * Colour arithmetic in which tints combine by multiplying channel by channel, so White leaves a
 * colour unchanged and Transparent as a factor gives zero in all four channels.
 */
namespace Velmora.Engine.Nodes;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0…1. Kept free of MonoGame types.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1f, 1f, 1f);
    public static readonly Rgba Black = new(0f, 0f, 0f);
    public static readonly Rgba Transparent = new(0f, 0f, 0f, 0f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba FromHex(string hex)
    {
        string s = hex.TrimStart('#');
        if (s.Length is not (6 or 8)) throw new FormatException($"Colour '{hex}' is not #rrggbb or #rrggbbaa.");
        // Channel i reads the two hex digits at 2i, so "80" gives 128 / 255, about 0.502; non-hex
        // letters throw FormatException.
        float Channel(int i) => Convert.ToInt32(s.Substring(i * 2, 2), 16) / 255f;
        return new Rgba(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : 1f);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// t is not clamped, so values outside 0…1 extrapolate.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
