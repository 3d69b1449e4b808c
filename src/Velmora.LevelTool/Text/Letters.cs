namespace Velmora.LevelTool.Text;

/// <summary>Spelling rules shared by the generator and the validator.</summary>
public static class Letters
{
    public const char Zwnj = '\u200C';

    private const string PersianAlphabet = "آابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی";

    /// <summary>Arabic yeh and kaf are the same letters as Persian ی and ک to a Persian player.</summary>
    public static string Normalize(string word) => word.Trim()
        .Replace('ي', 'ی').Replace('ك', 'ک').Replace('ى', 'ی');

    public static bool IsPersianLetter(char c) => PersianAlphabet.Contains(c);

    /// <summary>
    /// True when every character is a letter a tile or a ring piece can carry. Words with a ZWNJ or a space are real
    /// words but cannot be laid letter by letter, so boards leave them out.
    /// </summary>
    public static bool IsTileWord(string word, bool persian) =>
        word.Length > 0 && word.All(c => persian ? IsPersianLetter(c) : c is >= 'A' and <= 'Z');

    /// <summary>Counts of each letter, for multiset spelling checks.</summary>
    public static Dictionary<char, int> Bag(IEnumerable<char> letters)
    {
        var bag = new Dictionary<char, int>();
        foreach (char c in letters) bag[c] = bag.GetValueOrDefault(c) + 1;
        return bag;
    }

    /// <summary>True when <paramref name="word"/> can be spelled using each ring letter at most once.</summary>
    public static bool CanSpell(string word, IReadOnlyDictionary<char, int> ring)
    {
        var used = new Dictionary<char, int>();
        foreach (char c in word)
        {
            int n = used.GetValueOrDefault(c) + 1;
            if (n > ring.GetValueOrDefault(c)) return false;
            used[c] = n;
        }
        return true;
    }

    /// <summary>True when <paramref name="word"/> can be spelled from the letters of <paramref name="ring"/>, each once.</summary>
    public static bool CanSpell(string word, string ring)
    {
        if (word.Length > ring.Length) return false;
        Span<char> left = stackalloc char[ring.Length];
        ring.AsSpan().CopyTo(left);
        int count = left.Length;
        foreach (char c in word)
        {
            int at = left[..count].IndexOf(c);
            if (at < 0) return false;
            left[at] = left[count - 1];
            count--;
        }
        return true;
    }

    /// <summary>A key that is the same for any order of the same words, to tell repeated levels apart.</summary>
    public static string SetKey(IEnumerable<string> words) =>
        string.Join("|", words.Order(StringComparer.Ordinal));
}
