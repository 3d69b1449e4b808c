using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>Decides what a spelled word is in the current level; changes nothing itself.</summary>
public static class AnswerChecker
{
    public const int ShortestExtraWord = 3;

    /// <param name="usedKeyAnswers">Every crossword word ever found by swiping, in any level.</param>
    /// <param name="seasonExtraWords">Extra words already counted this season.</param>
    /// <param name="isFrontier">The level is the first one the player has not completed.</param>
    public static WordCheck Check(string word, CookieLevel level, IReadOnlyList<string> acceptableAnswers,
        IReadOnlyList<string> playerCorrectAnswers, IReadOnlyList<string> usedKeyAnswers,
        IReadOnlyList<string> seasonExtraWords, bool isFrontier)
    {
        int index = IndexOf(acceptableAnswers, word);
        if (index >= 0 && IndexOf(playerCorrectAnswers, word) < 0)
        {
            bool firstTimeKey = level.KeyAnswers is { } keys && IndexOf(keys, word) >= 0 && IndexOf(usedKeyAnswers, word) < 0;
            return new WordCheck(WordVerdict.NewWord, index, firstTimeKey, firstTimeKey ? KeyAnswerAward(word) : 0);
        }
        if (IsExtraWord(word, level, acceptableAnswers))
        {
            if (!isFrontier) return new WordCheck(WordVerdict.ExtraWordOnReplay);
            return new WordCheck(IndexOf(seasonExtraWords, word) >= 0 ? WordVerdict.RepeatedExtraWord : WordVerdict.NewExtraWord);
        }
        return new WordCheck(index >= 0 ? WordVerdict.AlreadyFound : WordVerdict.Wrong);
    }

    /// <summary>An extra word has three letters or more, is one of the level's extra words and is not on the board.</summary>
    public static bool IsExtraWord(string word, CookieLevel level, IReadOnlyList<string> acceptableAnswers) =>
        word.Length >= ShortestExtraWord && level.DummyAnswers is { } extras && IndexOf(extras, word) >= 0 &&
        IndexOf(acceptableAnswers, word) < 0;

    /// <summary>A first-time bonus word pays one and a half coins a letter, rounded down.</summary>
    public static int KeyAnswerAward(string word) => word.Length * 3 / 2;

    private static int IndexOf(IReadOnlyList<string> words, string word)
    {
        for (int i = 0; i < words.Count; i++)
            if (string.Equals(words[i], word, StringComparison.Ordinal)) return i;
        return -1;
    }
}
