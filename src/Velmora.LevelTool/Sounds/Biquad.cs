/*
 * Filters a sound one sample at a time with a recursive formula over recent inputs and outputs.
 * The factory methods compute coefficients through Prepare, and Process applies them while
 * updating the stored history. That history makes an instance belong to one stream, fed in order.
 */
namespace Velmora.LevelTool.Sounds;

/// <summary>A second-order filter (low-pass, high-pass or band-pass) after the audio-EQ cookbook formulas.</summary>
internal sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    /// <summary>
    /// Dividing by a0 once here spares Process a division per sample.
    /// </summary>
    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        (_b0, _b1, _b2, _a1, _a2) = (b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);
    }

    public static Biquad LowPass(double hz, double q = 0.707)
    {
        var (cos, alpha) = Prepare(hz, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double hz, double q = 0.707)
    {
        var (cos, alpha) = Prepare(hz, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with a peak gain of one at <paramref name="hz"/>.</summary>
    public static Biquad BandPass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }

    private static (double Cos, double Alpha) Prepare(double hz, double q)
    {
        // The clamp keeps the angle above zero and below half the sample rate, where the sine, and
        // with it alpha, would vanish.
        double w = SynthMath.TwoPi * Math.Clamp(hz, 10, Track.SampleRate * 0.45) / Track.SampleRate;
        return (SynthMath.Cos(w), SynthMath.Sin(w) / (2 * q));
    }
}
