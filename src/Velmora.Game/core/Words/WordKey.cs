namespace Velmora.Game.Core.Words;

/// <summary>
/// The form a word is compared and searched in: Arabic yeh and kaf read as the Persian letters, the zero-width
/// non-joiner kept (it belongs to the word), spaces dropped, Latin letters lower-cased.
/// </summary>
public static class WordKey
{
    public static string Of(string text)
    {
        if (text.Length == 0) return text;
        Span<char> buffer = text.Length <= 128 ? stackalloc char[text.Length] : new char[text.Length];
        int n = 0;
        bool changed = false;
        foreach (char c in text)
        {
            char mapped = Map(c);
            if (mapped == '\0') { changed = true; continue; }
            changed |= mapped != c;
            buffer[n++] = mapped;
        }
        return changed ? new string(buffer[..n]) : text;
    }

    /// <summary>The compared form of one character; '\0' for a character that is left out.</summary>
    public static char Map(char c) => c switch
    {
        '\u064A' or '\u0649' => '\u06CC', // ي ى → ی
        '\u0643' => '\u06A9',             // ك → ک
        ' ' or '\u00A0' => '\0',
        >= 'A' and <= 'Z' => (char)(c + 32),
        _ => c,
    };
}
