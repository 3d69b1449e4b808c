using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>Whether a word read across the centre row is one of the level's key or extra words.</summary>
public static class JellyAnswers
{
    public static bool Accepts(JellyLevel level, string word)
    {
        if (word.Length == 0) return false;
        string wanted = Normalize(word);
        return Contains(level.KeyAnswers, wanted) || Contains(level.DummyAnswers, wanted);
    }

    /// <summary>Whether the word is one of the level's key words (rather than one of its extra words).</summary>
    public static bool IsKeyWord(JellyLevel level, string word) => word.Length > 0 && Contains(level.KeyAnswers, Normalize(word));

    /// <summary>Arabic yeh and kaf count as their Persian letters, so content typed either way matches.</summary>
    public static string Normalize(string word) => word.Replace('\u064A', '\u06CC').Replace('\u0643', '\u06A9');

    private static bool Contains(List<string>? words, string wanted)
    {
        if (words is null) return false;
        foreach (var word in words)
            if (word is not null && Normalize(word.Trim()) == wanted) return true;
        return false;
    }
}
