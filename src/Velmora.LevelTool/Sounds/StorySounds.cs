/*
 * Builds the story's effects as layered scores: tones, FM strikes, thuds, filtered noise and, for
 * the screams, synthesised syllables. Each score runs when its recipe is rendered, writes into a
 * fresh track of the stated length and is then mastered, so its levels matter only relative to
 * each other. These tracks do not loop, so anything placed past the end is silently cut and a
 * longer score needs a longer track. Noise layers take fixed seeds, which makes a render
 * repeatable, and different seeds keep layers from sharing the same noise. The wooden knocks share
 * one helper.
 */
using static Velmora.LevelTool.Sounds.Instruments;
using static Velmora.LevelTool.Sounds.SynthMath;

namespace Velmora.LevelTool.Sounds;

/// <summary>The story's sound effects, one per dialog sound name: short ambiences and single events.</summary>
internal static class StorySounds
{
    /// <summary>
    /// Names must be unique across the catalogue, since each one becomes a file name and a later
    /// duplicate would overwrite the earlier file.
    /// </summary>
    public static IEnumerable<SoundRecipe> All() =>
    [
        SoundRecipe.Effect("cafe1", 1.9, t =>
        {
            // murmur: speech-band noise whose loudness wanders like overlapping voices
            var wander = new NoiseSource(201);
            // Loudness points between 0.5 and 1, so the murmur never drops out entirely. The 25
            // segments need 26 points, because the last segment reads the point after it.
            double[] swell = Enumerable.Range(0, 26).Select(_ => 0.5 + 0.5 * wander.NextUnit()).ToArray();
            // The function joins neighbouring points with straight lines so the loudness does not
            // jump. At p = 0.5, p * 25 is 12.5, halfway between points 12 and 13. It needs p from
            // 0 up to but not including 1: at exactly 1 it would read point 26, past the end.
            Noise(t, 0, 1.7, new Envelope(0.3, 0, 1, 0.2), 0.5, 202, [Biquad.BandPass(600, 0.7), Biquad.LowPass(1800)],
                p => swell[(int)(p * 25)] + (swell[(int)(p * 25) + 1] - swell[(int)(p * 25)]) * (p * 25 % 1));
            Fm(t, 0.7, 2400, 0.02, Envelope.Percussive(0.3), 0.12, 2.76, 1.5, 0.1);
            Fm(t, 1.6, 2900, 0.02, Envelope.Percussive(0.25), 0.09, 2.76, 1.5, 0.1);
        }),
        SoundRecipe.Effect("class1", 1.6, t =>
        {
            // an electric school bell: a metal tone struck twenty times a second by its hammer
            for (double at = 0; at < 1.2; at += 0.05)
            {
                // The next strike comes after 0.05 s, well within the decay times given here, so
                // the strikes blur into one continuous ring. The second voice is about a fifth
                // higher and much quieter.
                Fm(t, at, 1046, 0.01, Envelope.Percussive(0.2, 0.001), 0.3, 2.4, 2, 0.1);
                Fm(t, at, 1568, 0.01, Envelope.Percussive(0.15, 0.001), 0.12, 2.4, 1, 0.1);
            }
        }),
        SoundRecipe.Effect("dang", 1.4, t =>
        {
            // Two voices an octave apart, the upper one at less than half the level, with a short
            // dull noise burst at the same moment for the impact.
            Fm(t, 0, 98, 0.1, Envelope.Percussive(1.3, 0.002), 0.7, 1.41, 4, 0.4);
            Fm(t, 0, 196, 0.1, Envelope.Percussive(1.2, 0.002), 0.3, 2.76, 2, 0.3);
            Noise(t, 0, 0.05, Envelope.Percussive(0.15, 0.001), 0.4, 204, [Biquad.LowPass(3000)]);
        }),
        SoundRecipe.Effect("doorbell", 1.4, t =>
        {
            Fm(t, 0, Note(76), 0.1, Envelope.Percussive(1.0), 0.5, 3.5, 1.2, 0.4);
            // The second chime is four semitones below the first.
            Fm(t, 0.4, Note(72), 0.1, Envelope.Percussive(0.95), 0.5, 3.5, 1.2, 0.4);
        }),
        SoundRecipe.Effect("night", 1.9, t =>
        {
            Noise(t, 0, 1.6, new Envelope(0.4, 0, 1, 0.3), 0.15, 205, [Biquad.LowPass(400)]);
            // Four chirps, at 0.1, 0.6, 1.1 and 1.6 s, each made of three pulses 0.045 s apart.
            // The last pulse starts at 1.69 s, which still fits the 1.9 s track.
            for (double at = 0.1; at < 1.7; at += 0.5)
            {
                for (int pulse = 0; pulse < 3; pulse++)
                    Tone(t, at + pulse * 0.045, 4400, 0.02, new Envelope(0.005, 0.01, 0.6, 0.01), 0.15, [(1, 1)]);
            }
        }),
        SoundRecipe.Effect("nightmare", 1.9, t =>
        {
            // One envelope for all three layers, so they rise and fade as a single sound.
            var env = new Envelope(0.6, 0.4, 0.8, 0.6);
            Tone(t, 0, 55, 1.3, env, 0.5, Soft, vibratoHz: 0.7, vibratoDepth: 0.02);
            // About 1.414 times the lower tone, a tritone. Its different vibrato rate, 0.9 against
            // 0.7 Hz, makes the two drift against each other instead of wavering in step.
            Tone(t, 0, 77.8, 1.3, env, 0.35, Reed, vibratoHz: 0.9, vibratoDepth: 0.03);
            // The noise is loudest in the middle: the factor goes from 0.4 at p = 0 to 1 at p =
            // 0.5 and back to 0.4.
            Noise(t, 0, 1.3, env, 0.25, 206, [Biquad.BandPass(500, 3)], p => 0.4 + 0.6 * Sin(Pi * p));
        }),
        SoundRecipe.Effect("scream", 0.9, t =>
            VoiceSynth.Syllable(t, 0, 0.85, 280, 380, Vowel.A, Vowel.A, 1, vibratoDepth: 0.04, breath: 0.3, seed: 207)),
        SoundRecipe.Effect("street", 1.9, t =>
        {
            Noise(t, 0, 1.7, new Envelope(0.3, 0, 1, 0.2), 0.5, 208, [Biquad.LowPass(250)]);
            // a car passing: its noise swells and fades as it goes by
            Noise(t, 0.2, 1.4, new Envelope(0.5, 0.9, 0, 0.2), 0.35, 209, [Biquad.BandPass(700, 0.8)]);
            // A faint distant horn, placed while the car's noise is still sounding.
            Tone(t, 1.2, 392, 0.3, new Envelope(0.02, 0.05, 0.8, 0.05), 0.06, Reed);
        }),
        SoundRecipe.Effect("uncle", 1.1, t =>
        {
            // Four notes 0.22 s apart, the last starting at 0.66 s. Each is given only 0.14 s,
            // which keeps them detached.
            int[] notes = [50, 55, 53, 50];
            for (int i = 0; i < notes.Length; i++)
                Fm(t, i * 0.22, Note(notes[i]), 0.14, new Envelope(0.02, 0.05, 0.7, 0.06), 0.5, 1, 2.5, 0.2);
        }),
        SoundRecipe.Effect("honk", 0.7, t =>
        {
            var env = new Envelope(0.01, 0.05, 0.9, 0.05);
            Tone(t, 0, 415, 0.55, env, 0.4, Reed);
            // About 1.26 times the first tone, a major third. The other horn, honk2, uses the same
            // interval at a lower pitch, so retune its two tones together.
            Tone(t, 0, 523, 0.55, env, 0.35, Reed);
        }),
        SoundRecipe.Effect("tobe", 0.9, t =>
            Tone(t, 0, Note(84), 0.65, new Envelope(0.02, 0.1, 0.8, 0.15), 0.5, [(1, 1), (2, 0.05)], glideTo: Note(67), vibratoHz: 5, vibratoDepth: 0.01)),
        SoundRecipe.Effect("alley", 1.9, t =>
        {
            // The wind swells once and then sinks: the factor is 0.6 at the start, 1 at p = 0.25
            // and 0.2 at p = 0.75.
            Noise(t, 0, 1.6, new Envelope(0.5, 0, 1, 0.3), 0.2, 210, [Biquad.BandPass(350, 0.6)], p => 0.6 + 0.4 * Sin(TwoPi * p));
            // footsteps with a faint echo off the walls
            for (int step = 0; step < 3; step++)
            {
                Thud(t, 0.2 + step * 0.5, 160, 80, 0.08, 0.5);
                // The echo repeats the step 0.12 s later at 0.15 against 0.5, the same pitches at
                // under a third of the level.
                Thud(t, 0.32 + step * 0.5, 160, 80, 0.08, 0.15);
            }
        }),
        SoundRecipe.Effect("honk2", 1.0, t =>
        {
            var env = new Envelope(0.02, 0.05, 0.9, 0.1);
            Tone(t, 0, 247, 0.8, env, 0.4, Reed);
            Tone(t, 0, 311, 0.8, env, 0.35, Reed);
        }),
        SoundRecipe.Effect("phone", 1.5, t =>
        {
            // a classic ring: two close tones trilling, twice
            for (int ring = 0; ring < 2; ring++)
            {
                var env = new Envelope(0.01, 0, 1, 0.03);
                // Both tones use the same vibrato rate and depth, so they warble together. Each
                // ring is given 0.5 s and the next starts at 0.75 s, leaving a pause between them.
                Tone(t, ring * 0.75, 440, 0.5, env, 0.35, [(1, 1), (2, 0.2)], vibratoHz: 20, vibratoDepth: 0.03);
                Tone(t, ring * 0.75, 480, 0.5, env, 0.35, [(1, 1), (2, 0.2)], vibratoHz: 20, vibratoDepth: 0.03);
            }
        }),
        SoundRecipe.Effect("plate", 1.0, t =>
        {
            // Uneven gaps, so the clatter does not sound like a steady rhythm.
            double[] hits = [0, 0.09, 0.21, 0.28];
            for (int i = 0; i < hits.Length; i++)
            {
                // Each hit is higher and shorter than the one before: 1900, 2270, 2640 and 3010
                // Hz, with decay times from 0.5 down to 0.26. The decay loses 0.08 per hit, so a
                // list of eight or more would make it negative.
                Fm(t, hits[i], 1900 + i * 370, 0.02, Envelope.Percussive(0.5 - i * 0.08), 0.4, 2.76, 2, 0.15);
                Noise(t, hits[i], 0.01, Envelope.Percussive(0.05, 0.001), 0.3, (uint)(211 + i), [Biquad.HighPass(3000)]);
            }
        }),
        SoundRecipe.Effect("tagh", 0.4, t =>
        {
            Tone(t, 0, 900, 0.03, Envelope.Percussive(0.1, 0.0005), 0.8, Bar);
            Noise(t, 0, 0.01, Envelope.Percussive(0.03, 0.0005), 0.5, 215, [Biquad.BandPass(2500, 1)]);
        }),
        SoundRecipe.Effect("underground", 1.9, t =>
        {
            Noise(t, 0, 1.6, new Envelope(0.5, 0, 1, 0.3), 0.6, 216, [Biquad.LowPass(120)]);
            Tone(t, 0, 50, 1.6, new Envelope(0.5, 0, 1, 0.3), 0.15, Soft, vibratoHz: 0.3, vibratoDepth: 0.05);
            // Two single events over the rumble: a metallic strike at 0.6 s and a short blip at
            // 1.3 s that glides up from 1200 to 1600 Hz.
            Fm(t, 0.6, 700, 0.02, Envelope.Percussive(0.9), 0.12, 1.41, 3, 0.2);
            Tone(t, 1.3, 1200, 0.02, Envelope.Percussive(0.15), 0.1, [(1, 1)], glideTo: 1600);
        }),
        SoundRecipe.Effect("wood1", 0.4, t => Knock(t, 0, 420)),
        SoundRecipe.Effect("wood2", 0.6, t =>
        {
            Knock(t, 0, 420);
            // Slightly lower than the first knock. The pitch also sets the noise seed, so the two
            // do not sound identical.
            Knock(t, 0.18, 400);
        }),
        SoundRecipe.Effect("wood3", 0.8, t =>
        {
            // a creak: narrow resonant noise whose pitch wavers
            Noise(t, 0, 0.6, new Envelope(0.1, 0.2, 0.7, 0.15), 1, 217, [Biquad.BandPass(450, 12), Biquad.BandPass(470, 8)],
                p => 0.5 + 0.5 * Sin(TwoPi * 9 * p));
        }),
        SoundRecipe.Effect("bahador", 1.1, t =>
        {
            Fm(t, 0, Note(55), 0.2, new Envelope(0.03, 0.1, 0.7, 0.08), 0.45, 1, 3, 0.3);
            Fm(t, 0.25, Note(60), 0.45, new Envelope(0.03, 0.2, 0.7, 0.3), 0.5, 1, 3, 0.4);
            // Falls on the second, higher note at 0.25 s to give it weight; move the two together.
            Thud(t, 0.25, 120, 50, 0.4, 0.5);
        }),
        SoundRecipe.Effect("fight", 0.95, t =>
        {
            double[] punches = [0.1, 0.4, 0.62];
            for (int i = 0; i < punches.Length; i++)
            {
                // The swish starts 0.09 s before its punch, so the first, at 0.1 s, begins at 0.01
                // s. A punch placed earlier than 0.09 s would lose the start of its swish, as the
                // track drops samples before zero.
                Noise(t, punches[i] - 0.09, 0.08, new Envelope(0.06, 0.03, 0, 0.01), 0.3, (uint)(218 + i), [Biquad.BandPass(1500, 0.8)]);
                Thud(t, punches[i], 180, 60, 0.15, 0.9);
                Noise(t, punches[i], 0.01, Envelope.Percussive(0.04, 0.0005), 0.4, (uint)(222 + i), [Biquad.LowPass(2500)]);
            }
        }),
        SoundRecipe.Effect("wscream", 0.9, t =>
            VoiceSynth.Syllable(t, 0, 0.85, 520, 700, Vowel.A, Vowel.E, 1, formantScale: 1.17, vibratoDepth: 0.04, breath: 0.25, seed: 225)),
        SoundRecipe.Effect("doorbell2", 1.5, t =>
        {
            int[] notes = [79, 76, 72];
            for (int i = 0; i < notes.Length; i++)
                Fm(t, i * 0.28, Note(notes[i]), 0.05, Envelope.Percussive(0.9), 0.45, 1.0, 0.6, 0.5);
        }),
    ];

    /// <summary>
    /// One knock from three layers struck at the same instant: a bar tone at the given pitch, a low
    /// thud for body and a tiny noise click for the contact. Only the tone follows the pitch; the
    /// thud and the click's filter stay fixed.
    /// </summary>
    private static void Knock(Track t, double at, double hz)
    {
        Tone(t, at, hz, 0.03, Envelope.Percussive(0.12, 0.0005), 0.8, Bar);
        Thud(t, at, 200, 120, 0.08, 0.4);
        // The seed comes from the pitch, 420 Hz giving 4200 and 400 Hz giving 4000, so knocks of
        // different pitch get different clicks without an extra parameter.
        Noise(t, at, 0.01, Envelope.Percussive(0.02, 0.0005), 0.3, (uint)(hz * 10), [Biquad.BandPass(1800, 1)]);
    }
}
