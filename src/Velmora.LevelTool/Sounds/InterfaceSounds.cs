/*
 * Describes each interface effect as a named recipe whose callback mixes a few instrument notes
 * into a track. Start times and lengths are in seconds, and Note supplies the frequency for a note
 * number. Voices add to the track, so overlapping notes sum and their gains have to be balanced
 * against each other. Filters are created inside the callbacks, so each rendering starts with
 * empty filter memory, and noise seeds are fixed numbers.
 */
using static Velmora.LevelTool.Sounds.Instruments;
using static Velmora.LevelTool.Sounds.SynthMath;

namespace Velmora.LevelTool.Sounds;

/// <summary>The game's one-shot effects, named after the clip fields that play them.</summary>
internal static class InterfaceSounds
{
    public static IEnumerable<SoundRecipe> All() =>
    [
        SoundRecipe.Effect("tapClip", 0.12, t =>
        {
            Tone(t, 0, 1500, 0.05, Envelope.Percussive(0.05, 0.001), 1, Bar, glideTo: 1100);
            // A burst of about 20 ms, high-passed so that it adds a click on top of the falling
            // tone without muddying it.
            Noise(t, 0, 0.01, Envelope.Percussive(0.01, 0.0005), 0.3, 11, [Biquad.HighPass(3000)]);
        }),
        SoundRecipe.Effect("levelFinishClip", 1.5, t =>
        {
            // Plucks start at 0, 0.11, 0.22 and 0.33 s, and the same four notes then sound
            // together as a chord at 0.5 s.
            int[] rise = [72, 76, 79, 84];
            for (int i = 0; i < rise.Length; i++)
                Pluck(t, i * 0.11, Note(rise[i]), 1.1, 0.8, (uint)(20 + i), brightness: 0.8);
            // Four notes at gain 0.25 add up to at most 1.
            foreach (int n in new[] { 72, 76, 79, 84 })
                Fm(t, 0.5, Note(n), 0.3, new Envelope(0.01, 0.8, 0, 0.15), 0.25, 3.5, 1.2, 0.4);
            Noise(t, 0.45, 0.8, new Envelope(0.05, 0.7, 0, 0.1), 0.08, 21, [Biquad.HighPass(6000)]);
        }),
        SoundRecipe.Effect("getCoinClip", 0.45, t =>
        {
            Fm(t, 0, Note(83), 0.07, new Envelope(0.001, 0.07, 0.3, 0.02), 0.6, 2, 0.8, 0.05);
            Fm(t, 0.07, Note(88), 0.3, Envelope.Percussive(0.33), 0.7, 2, 0.8, 0.15);
        }),
        SoundRecipe.Effect("failClip", 0.8, t =>
        {
            Tone(t, 0, Note(67), 0.18, new Envelope(0.01, 0.05, 0.8, 0.05), 0.6, Reed);
            // Starts at 0.2 s while the first tone is still fading (0.18 to 0.23 s), so the two
            // join without a gap. The vibrato sways the pitch by 1% either way.
            Tone(t, 0.2, Note(62), 0.45, new Envelope(0.01, 0.1, 0.7, 0.12), 0.6, Reed, glideTo: Note(60), vibratoHz: 6, vibratoDepth: 0.01);
        }),
        SoundRecipe.Effect("wheelWin", 1.2, t =>
        {
            int[] notes = [79, 83, 86, 91, 95];
            // Bells start every 0.08 s up to 0.32 s, so the plucked chord at 0.4 s falls on the
            // next beat.
            for (int i = 0; i < notes.Length; i++)
                Fm(t, i * 0.08, Note(notes[i]), 0.1, Envelope.Percussive(0.7), 0.4, 3.5, 1.5, 0.3);
            Pluck(t, 0.4, Note(79), 0.9, 0.5, 31);
            Pluck(t, 0.4, Note(83), 0.9, 0.5, 32);
            Pluck(t, 0.4, Note(86), 0.9, 0.5, 33);
        }),
        SoundRecipe.Effect("wheelRotate", 1.25, t =>
        {
            // ticks of a slowing wheel: each gap a little longer than the last
            double at = 0, gap = 0.045;
            // The gap grows by 9% after each tick: starts fall at 0, 0.045, 0.094 s and so on,
            // giving 15 ticks, the last near 1.17 s. Pitch alternates between 2200 and 1900 Hz.
            for (int i = 0; at < 1.2; i++, at += gap, gap *= 1.09)
                Tone(t, at, 2200 - (i % 2) * 300, 0.02, Envelope.Percussive(0.02, 0.0005), 0.7, Bar);
        }),
        SoundRecipe.Effect("wordFoundClip", 0.8, t =>
        {
            Fm(t, 0, Note(76), 0.1, Envelope.Percussive(0.6), 0.5, 3.5, 1.0, 0.2);
            // Starts before the first bell's 0.1 s hold is over, so the two overlap slightly.
            Fm(t, 0.09, Note(83), 0.1, Envelope.Percussive(0.7), 0.5, 3.5, 1.0, 0.2);
        }),
        SoundRecipe.Effect("cookie_revealWord", 1.0, t =>
        {
            // Eight bells 0.05 s apart climb from note 79 to 93 in steps of two, over a shimmer of
            // noise that peaks at 0.2 s.
            for (int i = 0; i < 8; i++)
                Fm(t, i * 0.05, Note(79 + i * 2), 0.05, Envelope.Percussive(0.5), 0.3, 3.5, 1.2, 0.2);
            Noise(t, 0, 0.6, new Envelope(0.2, 0.4, 0, 0.1), 0.15, 41, [Biquad.BandPass(7000, 1)]);
        }),
        SoundRecipe.Effect("cookie_chooseCookie", 0.12, t =>
            Tone(t, 0, 600, 0.06, Envelope.Percussive(0.07, 0.002), 1, Soft, glideTo: 1000)),
        SoundRecipe.Effect("cookie_shuffle", 0.6, t =>
        {
            // The swell multiplies the envelope by 0.4 at both ends and 1.4 halfway, which makes
            // the rustle surge in the middle.
            Noise(t, 0, 0.45, new Envelope(0.15, 0.3, 0, 0.1), 1, 51, [Biquad.BandPass(1800, 0.8)], p => 0.4 + Sin(Pi * p));
            for (int i = 0; i < 4; i++)
                Tone(t, 0.08 + i * 0.1, 900 + i * 120, 0.02, Envelope.Percussive(0.04), 0.3, Bar);
        }),
        SoundRecipe.Effect("cookie_WrongWord", 0.5, t =>
        {
            // Silent by 0.16 s, which leaves a 20 ms gap before the lower second note.
            Tone(t, 0, Note(57), 0.12, new Envelope(0.005, 0.05, 0.7, 0.04), 0.5, Reed);
            Tone(t, 0.18, Note(53), 0.2, new Envelope(0.005, 0.05, 0.7, 0.08), 0.5, Reed);
        }),
        SoundRecipe.Effect("cookie_duplicateWord", 0.4, t =>
        {
            // The same pitch twice, where the wrong-word sound steps down.
            Tone(t, 0, 700, 0.06, Envelope.Percussive(0.08), 0.7, Bar);
            Tone(t, 0.13, 700, 0.06, Envelope.Percussive(0.12), 0.7, Bar);
        }),
        SoundRecipe.Effect("cookie_dummyWordFound", 0.6, t =>
        {
            int[] notes = [72, 76, 79];
            // Each note starts at nine tenths of its frequency and glides up towards it.
            for (int i = 0; i < notes.Length; i++)
                Tone(t, i * 0.06, Note(notes[i]) * 0.9, 0.05, Envelope.Percussive(0.3), 0.5, Soft, glideTo: Note(notes[i]));
        }),
        SoundRecipe.Effect("donut_Help", 0.9, t =>
        {
            int[] notes = [88, 84, 86, 91];
            for (int i = 0; i < notes.Length; i++)
                Fm(t, i * 0.1, Note(notes[i]), 0.05, Envelope.Percussive(0.5), 0.35, 3.5, 1.0, 0.2);
        }),
        SoundRecipe.Effect("donut_chooseTile", 0.12, t =>
            Tone(t, 0, 800, 0.05, Envelope.Percussive(0.06, 0.002), 1, Bar, glideTo: 1200)),
        SoundRecipe.Effect("donut_swipeTiles", 0.35, t =>
        {
            Noise(t, 0, 0.12, new Envelope(0.04, 0.08, 0, 0.02), 0.6, 61, [Biquad.BandPass(2500, 0.9)]);
            // The thud lands at 0.12 s, just as the swish begins its release.
            Thud(t, 0.12, 300, 180, 0.15, 0.9);
        }),
        SoundRecipe.Effect("skipDialog", 0.18, t =>
        {
            // The filters run in series: high-pass then low-pass leaves mainly the band between
            // 2000 and 8000 Hz.
            Noise(t, 0, 0.08, new Envelope(0.02, 0.06, 0, 0.02), 0.7, 71, [Biquad.HighPass(2000), Biquad.LowPass(8000)]);
            Tone(t, 0.05, 1200, 0.02, Envelope.Percussive(0.05), 0.3, Bar);
        }),
        SoundRecipe.Effect("notEnoughCoins", 0.6, t =>
        {
            // Ratio 1 gives a brassy tone instead of the bell sound that 3.5 gives elsewhere.
            Fm(t, 0, Note(64), 0.12, new Envelope(0.005, 0.1, 0.5, 0.05), 0.5, 1, 2, 0.1);
            Fm(t, 0.18, Note(60), 0.25, new Envelope(0.005, 0.15, 0.4, 0.1), 0.5, 1, 2, 0.15);
        }),
        SoundRecipe.Effect("unlockLevel", 1.0, t =>
        {
            // Two short clicks, the second lower, come before the bells, which start at 0.15 s. At
            // these pitches Tone drops the highest Bar partial, as 1800 × 9.3 is already above its
            // 16000 Hz limit.
            Tone(t, 0, 2500, 0.01, Envelope.Percussive(0.02, 0.0005), 0.5, Bar);
            Tone(t, 0.06, 1800, 0.01, Envelope.Percussive(0.03, 0.0005), 0.5, Bar);
            int[] notes = [76, 81, 88];
            for (int i = 0; i < notes.Length; i++)
                Fm(t, 0.15 + i * 0.09, Note(notes[i]), 0.05, Envelope.Percussive(0.6), 0.4, 3.5, 1.2, 0.25);
        }),
    ];
}
