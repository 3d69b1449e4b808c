namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>How level words are compared: without spaces, with Arabic yeh and kaf read as the Persian letters.</summary>
public static class WordText
{
    public static char Normalize(char c) => c switch
    {
        '\u064A' => '\u06CC', // ي → ی
        '\u0649' => '\u06CC', // ى → ی
        '\u0643' => '\u06A9', // ك → ک
        _ => c,
    };

    public static string Normalize(string word)
    {
        var chars = new char[word.Length];
        int n = 0;
        foreach (char c in word)
            if (c != ' ') chars[n++] = Normalize(c);
        return new string(chars, 0, n);
    }
}
