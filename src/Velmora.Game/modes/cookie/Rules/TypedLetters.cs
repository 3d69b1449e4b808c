namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>
/// Typing a word instead of swiping it: a typed character picks a ring piece with that letter that is not picked
/// yet. English letters match English rings whatever their case; on a Persian ring a Latin key counts as the
/// Persian letter on the same key of the standard Persian keyboard, so a player without a Persian layout can type too.
/// </summary>
public static class TypedLetters
{
    // the standard Persian layout, key by key of a US keyboard
    private const string LatinKeys = "qwertyuiop[]asdfghjkl;'zxcvbnm,\\CH";
    private const string PersianKeys = "ضصثقفغعهخحجچشسیبلاتنمکگظطزرذدپوپژآ";

    /// <summary>The ring piece <paramref name="typed"/> picks, or -1 when no unpicked piece has that letter.</summary>
    public static int PieceFor(char typed, IReadOnlyList<char> ringLetters, IReadOnlyList<int> picked)
    {
        int piece = Find(WordText.Normalize(typed), ringLetters, picked);
        if (piece >= 0 || !IsLatin(typed)) return piece;
        int key = LatinKeys.IndexOf(typed, StringComparison.Ordinal);
        if (key < 0) key = LatinKeys.IndexOf(char.ToLowerInvariant(typed), StringComparison.Ordinal);
        return key < 0 ? -1 : Find(PersianKeys[key], ringLetters, picked);
    }

    private static int Find(char letter, IReadOnlyList<char> ringLetters, IReadOnlyList<int> picked)
    {
        for (int i = 0; i < ringLetters.Count; i++)
        {
            if (!SameLetter(ringLetters[i], letter)) continue;
            bool taken = false;
            for (int j = 0; j < picked.Count && !taken; j++) taken = picked[j] == i;
            if (!taken) return i;
        }
        return -1;
    }

    private static bool SameLetter(char ring, char typed) =>
        ring == typed || IsLatin(ring) && char.ToLowerInvariant(ring) == char.ToLowerInvariant(typed);

    private static bool IsLatin(char c) => c < 128;
}
