namespace Velmora.Engine.Ui;

/// <summary>Rules for characters typed into the game's text fields.</summary>
public static class PersianInput
{
    private const char ZeroWidthNonJoiner = '\u200C';

    /// <summary>Arabic yeh and kaf, which Arabic keyboards type, become the Persian letters they look like.</summary>
    public static char Normalize(char c) => c switch
    {
        '\u064A' => '\u06CC', // ي → ی
        '\u0643' => '\u06A9', // ك → ک
        _ => c,
    };

    /// <summary>Whether a single-line field takes <paramref name="c"/>: no control characters or line breaks; the ZWNJ is part of a word.</summary>
    public static bool Accepts(char c) =>
        c == ZeroWidthNonJoiner || !(char.IsControl(c) || c is '\u2028' or '\u2029');

    /// <summary>True when the first strong letter of <paramref name="text"/> is written right to left.</summary>
    public static bool StartsRightToLeft(string text)
    {
        foreach (char c in text)
        {
            if (IsRightToLeftLetter(c)) return true;
            if (char.IsLetter(c)) return false;
        }
        return false;
    }

    private static bool IsRightToLeftLetter(char c) =>
        c is >= '\u0590' and <= '\u08FF' && !char.IsDigit(c) && c is not (>= '\u064B' and <= '\u065F') ||
        c is >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
}
