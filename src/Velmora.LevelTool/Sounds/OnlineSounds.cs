/*
 * Builds the recipes for the online duel's sounds, each pairing a file name with a score that runs
 * only when the recipe is rendered. A score adds notes to the track it is handed, with times in
 * seconds and pitches as MIDI numbers or Hz. Mastering then rescales the whole track, so the
 * levels in a score set the balance between its notes rather than the final loudness. Effects drop
 * whatever runs past their length, while the two music loops wrap it to the start. Noise seeds are
 * fixed numbers, which keeps every render identical.
 */
using static Velmora.LevelTool.Sounds.Instruments;
using static Velmora.LevelTool.Sounds.SynthMath;

namespace Velmora.LevelTool.Sounds;

/// <summary>The online duel's music loops and effects, named after the sound manager's list.</summary>
internal static class OnlineSounds
{
    /// <summary>
    /// The name becomes the WAV file name, so it must be unique across the whole catalogue: a
    /// second recipe with the same name would overwrite the first one's file.
    /// </summary>
    public static IEnumerable<SoundRecipe> All() =>
    [
        SoundRecipe.Loop("online_before_bgm", 8.0, LobbyMusic),
        SoundRecipe.Effect("online_draw_sfx", 0.85, t =>
        {
            Fm(t, 0, Note(67), 0.1, Envelope.Percussive(0.6), 0.5, 3.5, 1, 0.2);
            Fm(t, 0.25, Note(67), 0.1, Envelope.Percussive(0.55), 0.5, 3.5, 1, 0.2);
            // Lands together with the second strike at 0.25 s, five semitones below it, so the
            // pair closes on a fuller sound.
            Pluck(t, 0.25, Note(62), 0.6, 0.4, 101);
        }),
        SoundRecipe.Effect("online_finish_sfx", 1.3, t =>
        {
            Fm(t, 0, 110, 0.1, Envelope.Percussive(1.2, 0.005), 0.6, 1.4, 3, 0.5);
            for (int i = 0; i < 3; i++)
                Fm(t, i * 0.15, Note(84), 0.05, Envelope.Percussive(0.5), 0.35, 3.5, 1.5, 0.2);
        }),
        SoundRecipe.Effect("online_lose_sfx", 1.3, t =>
        {
            int[] notes = [64, 62, 60, 59];
            for (int i = 0; i < notes.Length; i++)
                Pluck(t, i * 0.2, Note(notes[i]), 0.7, 0.6, (uint)(110 + i), brightness: 0.4);
            // Starts with the last pluck (3 * 0.2 = 0.6 s) and doubles it an octave down: 59 - 12
            // = 47.
            Tone(t, 0.6, Note(47), 0.4, new Envelope(0.05, 0.2, 0.6, 0.25), 0.3, Soft);
        }),
        SoundRecipe.Loop("online_playgame_bgm", 8.0, MatchMusic),
        SoundRecipe.Effect("online_ticktack_sfx", 0.6, t =>
        {
            // The 0.6 s length is twice the 0.3 s gap between the two clicks, so plays started
            // back to back keep an even beat.
            Tone(t, 0, 1800, 0.02, Envelope.Percussive(0.04, 0.0005), 0.8, Bar);
            Tone(t, 0.3, 1300, 0.02, Envelope.Percussive(0.05, 0.0005), 0.8, Bar);
        }),
        SoundRecipe.Effect("online_win_sfx", 1.5, t =>
        {
            int[] notes = [67, 72, 76];
            for (int i = 0; i < notes.Length; i++)
                Fm(t, i * 0.13, Note(notes[i]), 0.1, new Envelope(0.01, 0.08, 0.6, 0.05), 0.4, 1, 2.5, 0.2);
            // Continues the spacing of the run above: its three notes start at 0, 0.13 and 0.26 s,
            // so the held top note and the chord fall on 3 * 0.13 = 0.39 s. Change both if the
            // tempo changes.
            Fm(t, 0.39, Note(79), 0.6, new Envelope(0.02, 0.2, 0.7, 0.3), 0.45, 1, 2.5, 0.4);
            foreach (int n in new[] { 60, 64, 67, 72 })
                Pluck(t, 0.39, Note(n), 1.1, 0.3, (uint)(120 + n));
        }),
        SoundRecipe.Effect("online_getreward_sfx", 0.95, t =>
        {
            // Created inside the score, so each render restarts the sequence and picks the same
            // notes.
            var dice = new NoiseSource(131);
            for (int i = 0; i < 8; i++)
            {
                // NextUnit stays below 1, so the cast yields 0 to 7 and the note lies between 86
                // and 93.
                int note = 86 + (int)(dice.NextUnit() * 8);
                Fm(t, i * 0.09, Note(note), 0.04, Envelope.Percussive(0.25), 0.4, 2, 0.8, 0.1);
            }
        }),
    ];

    // calm santur-like arpeggios over a soft pad, D minor turning to A major at the end of the phrase
    private static void LobbyMusic(Track t)
    {
        const double beat = 0.5;
        // One chord per bar as MIDI notes, root first. Four bars of four 0.5 s beats make exactly
        // the 8.0 s given to the loop; another bar would wrap round and sound on top of the first.
        int[][] chords = [[62, 65, 69], [58, 62, 65], [60, 64, 67], [57, 61, 64]];
        int[] pattern = [0, 2, 1, 2, 0, 2, 1, 2];
        // One entry per beat, 16 in all to match the four bars; 0 is a rest. The 73 at index 12 is
        // the C-sharp of the last bar's A major chord, an octave up.
        int[] melody = [81, 0, 77, 76, 74, 0, 77, 0, 76, 0, 72, 74, 73, 0, 76, 0];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double at = bar * 4 * beat;
            int[] chord = chords[bar];
            foreach (int n in chord)
                Tone(t, at, Note(n), 4 * beat, new Envelope(0.5, 0.5, 0.7, 0.8), 0.06, Soft);
            Tone(t, at, Note(chord[0] - 12), 3.6 * beat, new Envelope(0.05, 0.4, 0.6, 0.4), 0.22, Soft);
            for (int step = 0; step < pattern.Length; step++)
            {
                // The fifth step repeats the root an octave higher, so the second half of the bar
                // lifts: in the first bar 62 becomes 74.
                int note = chord[pattern[step]] + (step == 4 ? 12 : 0);
                // Steps are half a beat, 0.25 s. With eight steps a bar the seeds run from 1000 to
                // 1031 without repeating, so no two plucks share their noise.
                Pluck(t, at + step * beat / 2, Note(note), 1.0, 0.22, (uint)(1000 + bar * 8 + step), brightness: 0.5);
            }
        }
        for (int i = 0; i < melody.Length; i++)
        {
            // A rest has to be skipped here, because Note(0) is a real pitch of about 8 Hz, not
            // silence.
            if (melody[i] != 0)
                Pluck(t, i * beat, Note(melody[i]), 1.4, 0.3, (uint)(2000 + i), brightness: 0.75, sustain: 0.998);
        }
    }

    // a livelier loop in the Hijaz colour (A, B-flat, C-sharp): bass, plucked ostinato and hand-drum strokes
    private static void MatchMusic(Track t)
    {
        const double beat = 0.5;
        int[][] chords = [[57, 61, 64], [58, 62, 65], [57, 61, 64], [55, 58, 62]];
        // Indexes into the four-note array built for each bar, not into the chord itself; index 3
        // exists only there.
        int[] ostinato = [0, 2, 1, 2, 0, 2, 1, 3];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double at = bar * 4 * beat;
            int[] chord = chords[bar];
            // The chord an octave up, plus its root two octaves up as the top note: 57, 61, 64
            // gives 69, 73, 76, 81.
            int[] notes = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24];
            for (int step = 0; step < 8; step++)
            {
                double when = at + step * beat / 2;
                Pluck(t, when, Note(notes[ostinato[step]]), 0.6, 0.2, (uint)(3000 + bar * 8 + step), brightness: 0.7);
                // Even steps fall on the beat, so the bass plays four times a bar under eight
                // plucks.
                if (step % 2 == 0)
                    Tone(t, when, Note(chord[0] - 12), beat * 0.8, new Envelope(0.01, 0.2, 0.5, 0.1), 0.25, Soft);
            }
            foreach (int n in chord)
                Tone(t, at, Note(n), 4 * beat, new Envelope(0.3, 0.5, 0.6, 0.6), 0.04, Soft);
            for (int b = 0; b < 4; b++)
            {
                double when = at + b * beat;
                // Low thuds on beats one and three, a band-passed noise stroke on two and four.
                // The quieter high tick below follows each of them by half a beat, 0.25 s.
                if (b % 2 == 0)
                    Thud(t, when, 140, 55, 0.25, 0.5);
                else
                    Noise(t, when, 0.02, Envelope.Percussive(0.08, 0.001), 0.25, (uint)(4000 + bar * 4 + b), [Biquad.BandPass(2200, 1.5)]);
                Noise(t, when + beat / 2, 0.01, Envelope.Percussive(0.04, 0.001), 0.12, (uint)(5000 + bar * 4 + b), [Biquad.HighPass(7000)]);
            }
        }
        // One entry per beat, 0 for a rest, sounded an octave above what is written. The last note
        // starts at 12 * 0.5 = 6.0 s, which leaves the final beats free of new melody notes before
        // the loop restarts.
        int[] melody = [69, 0, 70, 73, 74, 0, 76, 74, 73, 0, 70, 0, 69, 0, 0, 0];
        for (int i = 0; i < melody.Length; i++)
        {
            if (melody[i] != 0)
                Fm(t, i * beat, Note(melody[i] + 12), beat * 0.7, new Envelope(0.02, 0.1, 0.6, 0.15), 0.12, 2, 1.2, 0.2);
        }
    }
}
