namespace Velmora.LevelTool.Sounds;

/// <summary>
/// Attack-decay-sustain-release loudness curve. The release starts at <c>hold</c> seconds and ends at
/// silence, so every note fades to zero instead of stopping with a click.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: quick rise, then an exponential-like fall over <paramref name="ring"/> seconds.</summary>
    public static Envelope Percussive(double ring, double attack = 0.003) => new(attack, ring, 0, 0.01);

    /// <summary>Total length of a note held for <paramref name="hold"/> seconds.</summary>
    public double Length(double hold) => Math.Max(hold, Attack + Decay) + Release;

    public double Gain(double t, double hold)
    {
        if (t < 0)
            return 0;
        double level = SustainedLevel(Math.Min(t, hold));
        if (t < hold)
            return level;
        double fall = Release <= 0 ? 1 : (t - hold) / Release;
        if (fall >= 1)
            return 0;
        double left = 1 - fall;
        return level * left * left;
    }

    private double SustainedLevel(double t)
    {
        if (t < Attack)
        {
            double rise = t / Attack;
            return rise * (2 - rise);
        }
        double d = t - Attack;
        if (Decay <= 0 || d >= Decay)
            return Sustain;
        // squared fall sounds natural for struck sounds and reaches the sustain level exactly
        double left = 1 - d / Decay;
        return Sustain + (1 - Sustain) * left * left * left;
    }
}
