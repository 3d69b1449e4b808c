using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Modes.Cookie.Rules;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Cookie;

/// <summary>The level on the board and the words it accepts, in the order their cell lists are kept.</summary>
public sealed class CookieLevelScript
{
    public CookieLevel? currentLevel;
    public readonly List<string> allAcceptableAnswers = [];
    public readonly List<string> allAcceptableAnswersCellNumbers = [];

    public CookieLevel Level => currentLevel ?? throw new InvalidOperationException("No level is loaded.");

    /// <summary>
    /// Takes the level numbered <paramref name="levelNumber"/> (zero-based) or, when there is none, the next higher
    /// number that exists; tidies its word lists and gathers its acceptable answers. Null when no such level exists.
    /// </summary>
    public CookieLevel? LoadLevel(int levelNumber, IReadOnlyList<CookieLevel> allselectedModeLevels)
    {
        allAcceptableAnswers.Clear();
        allAcceptableAnswersCellNumbers.Clear();
        currentLevel = FindLevel(levelNumber, allselectedModeLevels);
        if (currentLevel is not { } level) return null;

        Tidy(level.DummyAnswers);
        Tidy(level.Answers);
        Tidy(level.KeyAnswers);
        if (level.Letters is { } letters)
            for (int i = 0; i < letters.Count; i++) letters[i] = WordText.Normalize(letters[i]);

        Gather(level.Answers, level.AnswersCellNumbers);
        Gather(level.KeyAnswers, level.KeyAnswersCellNumbers);
        return level;
    }

    /// <summary>Adds the level to the completion list of <paramref name="lang"/> unless it is there already.</summary>
    public static void FinishLevel(CookieLevel level, Player player, Lang lang)
    {
        var completed = lang == Lang.En
            ? player.CookieModeEnCompletedLevels ??= []
            : player.CookieModeFaCompletedLevels ??= [];
        if (level.LevelId is { } id && !completed.Contains(id)) completed.Add(id);
    }

    // the forward search ends at the highest level number there is, so a number past the end finds nothing
    private static CookieLevel? FindLevel(int levelNumber, IReadOnlyList<CookieLevel> levels)
    {
        if (levels.Count == 0) return null;
        int highest = levels.Max(l => l.LevelNumber);
        for (int n = Math.Max(levelNumber, 0); n <= highest; n++)
            foreach (var level in levels)
                if (level.LevelNumber == n) return level;
        return null;
    }

    private static void Tidy(List<string>? words)
    {
        if (words is null) return;
        for (int i = 0; i < words.Count; i++) words[i] = WordText.Normalize(words[i]);
    }

    private void Gather(List<string>? words, List<string>? cellNumbers)
    {
        if (words is null) return;
        for (int i = 0; i < words.Count; i++)
        {
            allAcceptableAnswers.Add(words[i]);
            allAcceptableAnswersCellNumbers.Add(cellNumbers?.ElementAtOrDefault(i) ?? "");
        }
    }
}
