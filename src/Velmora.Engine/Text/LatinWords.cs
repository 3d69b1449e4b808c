namespace Velmora.Engine.Text;

/// <summary>
/// Marks the words (runs between spaces) that hold a Latin letter: a code like YL822SS, a file name or a path, a web
/// address. Their digits belong to the Latin word and keep their own form inside Persian text.
/// </summary>
internal static class LatinWords
{
    public static void Mark(ReadOnlySpan<char> text, Span<bool> latin)
    {
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && !char.IsWhiteSpace(text[i])) continue;
            bool hasLatin = false;
            for (int j = start; j < i && !hasLatin; j++) hasLatin = char.IsAsciiLetter(text[j]);
            latin[start..i].Fill(hasLatin);
            start = i + 1;
        }
    }
}
