namespace Velmora.LevelTool.Sounds;

/// <summary>
/// The synthesiser's voices. Each call renders one note into a track at a start time in seconds; they keep
/// no state between calls, so a recipe reads as a score.
/// </summary>
internal static class Instruments
{
    /// <summary>Warm additive timbre: fundamental with a little of the next harmonics.</summary>
    public static readonly (double Ratio, double Amp)[] Soft = [(1, 1), (2, 0.25), (3, 0.08)];

    /// <summary>Hollow reed-like timbre from odd harmonics.</summary>
    public static readonly (double Ratio, double Amp)[] Reed = [(1, 1), (3, 0.33), (5, 0.15), (7, 0.07)];

    /// <summary>Struck-bar partials of a marimba or a wood block.</summary>
    public static readonly (double Ratio, double Amp)[] Bar = [(1, 1), (3.93, 0.3), (9.3, 0.08)];

    /// <summary>Additive tone, optionally gliding to <paramref name="glideTo"/> Hz and with vibrato.</summary>
    public static void Tone(Track track, double start, double freq, double hold, Envelope env, double gain,
        (double Ratio, double Amp)[]? partials = null, double glideTo = 0, double vibratoHz = 0, double vibratoDepth = 0)
    {
        partials ??= Soft;
        int first = Track.ToIndex(start);
        int count = Track.ToIndex(env.Length(hold));
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Track.SampleRate;
            double progress = (double)i / count;
            double f = glideTo > 0 ? freq + (glideTo - freq) * progress * (2 - progress) : freq;
            if (vibratoHz > 0)
                f *= 1 + vibratoDepth * SynthMath.Sin(SynthMath.TwoPi * vibratoHz * t) * Math.Min(1, t * 4);
            phase += SynthMath.TwoPi * f / Track.SampleRate;
            if (phase > SynthMath.TwoPi * 64)
                phase -= SynthMath.TwoPi * 64;
            double sample = 0;
            foreach (var (ratio, amp) in partials)
            {
                // partials above the audible band would only alias back as noise
                if (f * ratio < 16000)
                    sample += amp * SynthMath.Sin(phase * ratio);
            }
            track.Add(first + i, gain * env.Gain(t, hold) * sample);
        }
    }

    /// <summary>Two-operator FM: bells and chimes with inharmonic ratios, brass with ratio 1. The brightness fades over <paramref name="indexFall"/> s.</summary>
    public static void Fm(Track track, double start, double freq, double hold, Envelope env, double gain,
        double ratio, double index, double indexFall)
    {
        int first = Track.ToIndex(start);
        int count = Track.ToIndex(env.Length(hold));
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Track.SampleRate;
            double brightness = index * SynthMath.Exp(-t / indexFall);
            double modulator = SynthMath.Sin(SynthMath.TwoPi * freq * ratio * t);
            double sample = SynthMath.Sin(SynthMath.TwoPi * freq * t + brightness * modulator);
            track.Add(first + i, gain * env.Gain(t, hold) * sample);
        }
    }

    /// <summary>Plucked string (Karplus-Strong): santur and tar-like notes. <paramref name="brightness"/> 0..1.</summary>
    public static void Pluck(Track track, double start, double freq, double seconds, double gain, uint seed,
        double brightness = 0.6, double sustain = 0.996)
    {
        int period = Math.Max(2, (int)Math.Round(Track.SampleRate / freq));
        var line = new double[period];
        var noise = new NoiseSource(seed);
        double smooth = 0;
        for (int i = 0; i < period; i++)
        {
            smooth += (noise.Next() - smooth) * (0.2 + 0.8 * brightness);
            line[i] = smooth;
        }
        int first = Track.ToIndex(start);
        int count = Track.ToIndex(seconds);
        int attack = Track.ToIndex(0.0015), release = Math.Min(Track.ToIndex(0.04), count / 2);
        for (int i = 0; i < count; i++)
        {
            int at = i % period;
            double y = line[at];
            line[at] = sustain * 0.5 * (y + line[(at + 1) % period]);
            double edge = Math.Min(1, (double)i / attack) * Math.Min(1, (double)(count - 1 - i) / release);
            track.Add(first + i, gain * edge * y);
        }
    }

    /// <summary>Filtered noise under an envelope; <paramref name="swell"/> shapes it further over time (0..1 in, gain out).</summary>
    public static void Noise(Track track, double start, double hold, Envelope env, double gain, uint seed,
        Biquad[] filters, Func<double, double>? swell = null)
    {
        var noise = new NoiseSource(seed);
        int first = Track.ToIndex(start);
        int count = Track.ToIndex(env.Length(hold));
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Track.SampleRate;
            double sample = noise.Next();
            foreach (var filter in filters)
                sample = filter.Process(sample);
            double shape = swell?.Invoke((double)i / count) ?? 1;
            track.Add(first + i, gain * env.Gain(t, hold) * shape * sample);
        }
    }

    /// <summary>A dull thud: a sine falling in pitch, for knocks, kicks and punches.</summary>
    public static void Thud(Track track, double start, double fromHz, double toHz, double ring, double gain) =>
        Tone(track, start, fromHz, 0.004 + ring, Envelope.Percussive(ring, 0.002), gain, [(1, 1), (2, 0.1)], glideTo: toHz);
}
