namespace Velmora.Game.Core.Words;

/// <summary>
/// Dictionary order for Persian words (آ ا ب پ ت ث ج چ ح خ د ذ ر ز ژ س ش ص ض ط ظ ع غ ف ق ک گ ل م ن و ه ی), which
/// Unicode's code-point order does not follow (پ چ ژ گ sit after the Arabic letters there). Each word gets a
/// sort key once; comparing keys is then a plain ordinal comparison.
/// </summary>
public static class PersianOrder
{
    private const string Alphabet = "آاأإبپتثجچحخدذرزژسشصضطظعغفقکگلمنوؤهةیئء";

    /// <summary>
    /// A key whose ordinal order is the dictionary order: Persian letters by their place in the alphabet (hamza
    /// forms beside their letters), then anything else by code point; the zero-width non-joiner does not count.
    /// </summary>
    public static string SortKey(string word)
    {
        Span<char> key = word.Length <= 128 ? stackalloc char[word.Length] : new char[word.Length];
        int n = 0;
        foreach (char c in word)
        {
            char mapped = WordKey.Map(c);
            if (mapped is '\0' or '\u200C') continue;
            int place = Alphabet.IndexOf(mapped);
            // Persian letters take the lowest values, in alphabet order, below every character they do not map
            key[n++] = place >= 0 ? (char)(1 + place) : mapped;
        }
        return new string(key[..n]);
    }

    /// <summary>Letters of the word, without the non-joiner, for sorting by length.</summary>
    public static int LetterCount(string word)
    {
        int count = 0;
        foreach (char c in word)
            if (c is not ('\u200C' or ' ')) count++;
        return count;
    }
}
