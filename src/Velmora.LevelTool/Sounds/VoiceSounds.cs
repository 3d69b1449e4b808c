namespace Velmora.LevelTool.Sounds;

/// <summary>
/// The old character's three moods of mumbling, three syllables each: calm (blue), cheerful (green) and cross
/// (red). Files are <c>zabihBlue_0</c> … <c>zabihRed_2</c>, the set's name and the clip's place in it.
/// </summary>
internal static class VoiceSounds
{
    private static readonly (Vowel From, Vowel To)[] Syllables = [(Vowel.A, Vowel.I), (Vowel.O, Vowel.E), (Vowel.E, Vowel.A)];

    public static IEnumerable<SoundRecipe> All()
    {
        foreach (var (set, pitch, rise, length) in new[] { ("zabihBlue", 125.0, 1.0, 0.32), ("zabihGreen", 150.0, 1.25, 0.26), ("zabihRed", 110.0, 0.8, 0.3) })
        {
            for (int i = 0; i < Syllables.Length; i++)
            {
                var (from, to) = Syllables[i];
                double start = pitch * (1 + 0.05 * i);
                uint seed = (uint)(7000 + set.Length * 10 + i);
                yield return SoundRecipe.Effect($"{set}_{i}", length + 0.05, t =>
                    VoiceSynth.Syllable(t, 0, length, start, start * rise, from, to, 1, vibratoDepth: 0.02, breath: 0.08, seed: seed));
            }
        }
    }
}
