namespace Velmora.LevelTool.StorySource;

/// <summary>Small text rules the story shares with the rest of the game's Persian content.</summary>
public static class PersianText
{
    /// <summary>Arabic yeh and kaf typed on an Arabic keyboard become the Persian letters the fonts and word lists use.</summary>
    public static string Normalise(string text) => text.Replace('ي', 'ی').Replace('ك', 'ک');

    public static bool HasArabicLetters(string text) => text.Contains('ي') || text.Contains('ك');

    /// <summary>True when the text holds at least one letter of the Arabic script block (Persian letters live there).</summary>
    public static bool HasPersianLetter(string text) => text.Any(c => c is >= '\u0621' and <= '\u06FF' && char.IsLetter(c));
}
