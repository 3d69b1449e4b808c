using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Cookie.Rules;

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

    /// <summary>Arabic yeh, alef maksura and kaf count as their Persian letters, as in the letter-swipe mode, so content
    /// typed either way matches; a ZWNJ stays part of the word.</summary>
    public static string Normalize(string word) => WordText.Normalize(word);

    private static bool Contains(List<string>? words, string wanted)
    {
        if (words is null) return false;
        foreach (var word in words)
            if (word is not null && Normalize(word.Trim()) == wanted) return true;
        return false;
    }
}
