namespace Velmora.LevelTool.Sounds;

/// <summary>
/// Sine, cosine and exponential from plain arithmetic, so the generated sounds come out byte for byte the
/// same on every machine and runtime: library transcendental functions may differ in their last bit.
/// </summary>
internal static class SynthMath
{
    public const double Pi = 3.141592653589793;
    public const double TwoPi = 6.283185307179586;
    private const double HalfPi = 1.5707963267948966;
    private const double Semitone = 1.0594630943592953;

    public static double Sin(double x)
    {
        double r = x - Math.Floor(x / TwoPi + 0.5) * TwoPi;
        if (r > HalfPi)
            r = Pi - r;
        else if (r < -HalfPi)
            r = -Pi - r;
        double r2 = r * r;
        return r * (1 + r2 * (-1.0 / 6 + r2 * (1.0 / 120 + r2 * (-1.0 / 5040 + r2 * (1.0 / 362880
            + r2 * (-1.0 / 39916800 + r2 * (1.0 / 6227020800 - r2 / 1307674368000)))))));
    }

    public static double Cos(double x) => Sin(x + HalfPi);

    public static double Exp(double x)
    {
        int halvings = 0;
        while (Math.Abs(x) > 0.25)
        {
            x /= 2;
            halvings++;
        }
        double term = 1, sum = 1;
        for (int n = 1; n <= 12; n++)
        {
            term *= x / n;
            sum += term;
        }
        for (int i = 0; i < halvings; i++)
            sum *= sum;
        return sum;
    }

    /// <summary>Equal-tempered frequency of a MIDI note number (69 is A 440 Hz).</summary>
    public static double Note(int midi)
    {
        double frequency = 440;
        for (int n = midi; n > 69; n--)
            frequency *= Semitone;
        for (int n = midi; n < 69; n++)
            frequency /= Semitone;
        return frequency;
    }
}
