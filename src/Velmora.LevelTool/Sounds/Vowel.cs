namespace Velmora.LevelTool.Sounds;

/// <summary>The first three formants of a vowel, in Hz.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel A = new(780, 1250, 2600);
    public static readonly Vowel E = new(520, 1850, 2550);
    public static readonly Vowel I = new(300, 2250, 3000);
    public static readonly Vowel O = new(500, 880, 2500);
    public static readonly Vowel U = new(340, 760, 2400);

    public Vowel Towards(Vowel other, double amount) =>
        new(F1 + (other.F1 - F1) * amount, F2 + (other.F2 - F2) * amount, F3 + (other.F3 - F3) * amount);

    /// <summary>How loud the vocal tract lets a harmonic at <paramref name="hz"/> through.</summary>
    public double Response(double hz, double scale) =>
        Peak(hz, F1 * scale, 90) + 0.6 * Peak(hz, F2 * scale, 120) + 0.25 * Peak(hz, F3 * scale, 170);

    private static double Peak(double hz, double centre, double width)
    {
        double d = (hz - centre) / width;
        return 1 / (1 + d * d);
    }
}
