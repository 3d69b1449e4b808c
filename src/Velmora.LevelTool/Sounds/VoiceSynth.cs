namespace Velmora.LevelTool.Sounds;

/// <summary>
/// Wordless speech-like syllables: a buzzing source whose harmonics are weighted by vowel formants, with a
/// pitch contour and vibrato. Used for the character's mumbles and for screams.
/// </summary>
internal static class VoiceSynth
{
    /// <param name="formantScale">1 for a man's vocal tract, about 1.17 for a woman's.</param>
    /// <param name="breath">Share of noise mixed in, 0..1.</param>
    public static void Syllable(Track track, double start, double seconds, double pitchFrom, double pitchTo,
        Vowel from, Vowel to, double gain, double formantScale = 1, double vibratoDepth = 0.015, double breath = 0.05, uint seed = 1)
    {
        var noise = new NoiseSource(seed);
        var breathFilter = Biquad.BandPass(from.F2 * formantScale, 1.2);
        var env = new Envelope(Math.Min(0.03, seconds / 4), seconds / 3, 0.75, Math.Min(0.08, seconds / 3));
        double hold = seconds - env.Release;
        int first = Track.ToIndex(start);
        int count = Track.ToIndex(seconds);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Track.SampleRate;
            double progress = (double)i / count;
            double pitch = pitchFrom + (pitchTo - pitchFrom) * progress;
            pitch *= 1 + vibratoDepth * SynthMath.Sin(SynthMath.TwoPi * 5.5 * t);
            phase += SynthMath.TwoPi * pitch / Track.SampleRate;
            if (phase > SynthMath.TwoPi * 64)
                phase -= SynthMath.TwoPi * 64;
            var vowel = from.Towards(to, progress * progress * (3 - 2 * progress));
            double sample = 0;
            for (int k = 1; k * pitch < 5000; k++)
                sample += vowel.Response(k * pitch, formantScale) / k * SynthMath.Sin(phase * k);
            sample += breath * 4 * breathFilter.Process(noise.Next());
            track.Add(first + i, gain * env.Gain(t, hold) * sample);
        }
    }
}
