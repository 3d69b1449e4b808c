namespace Velmora.Engine.Text;

/// <summary>Maps the Arabic code points Persian keyboards and sources mix in to the Persian ones, and digits to Persian digits.</summary>
internal static class LetterNormalizer
{
    public static char Normalize(char c, bool persianDigits) => c switch
    {
        '\u064A' => '\u06CC', // Arabic yeh → Persian yeh
        '\u0643' => '\u06A9', // Arabic kaf → keheh
        >= '0' and <= '9' when persianDigits => (char)('\u06F0' + (c - '0')),
        >= '\u0660' and <= '\u0669' when persianDigits => (char)('\u06F0' + (c - '\u0660')),
        _ => c,
    };
}
