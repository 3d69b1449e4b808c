using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>The level the popup closes: a tile level, or a Cookie level with the words the player found in it.</summary>
public sealed class FinishedLevel
{
    private FinishedLevel(string? levelId, int levelNumber, int answerCount)
    {
        LevelId = levelId;
        LevelNumber = levelNumber;
        AnswerCount = answerCount;
    }

    public string? LevelId { get; }

    /// <summary>Zero-based.</summary>
    public int LevelNumber { get; }

    public int AnswerCount { get; }

    public GeneralLevel? TileLevel { get; private init; }

    public CookieLevel? CookieLevel { get; private init; }

    /// <summary>Cookie levels: every key answer is among the found words (a level without key answers has them all).</summary>
    public bool AllKeyAnswersFound { get; private init; }

    /// <summary>Cookie levels: the extra words the player spelled in the level, for its review.</summary>
    public IReadOnlyList<string> FoundExtraWords { get; private init; } = [];

    public static FinishedLevel Tile(GeneralLevel level) =>
        new(level.LevelId, level.LevelNumber, level.Answers?.Count ?? 0) { TileLevel = level };

    public static FinishedLevel Cookie(CookieLevel level, IReadOnlyCollection<string> foundWords, IReadOnlyList<string>? extraWords = null) =>
        new(level.LevelId, level.LevelNumber, level.Answers?.Count ?? 0)
        {
            CookieLevel = level,
            AllKeyAnswersFound = (level.KeyAnswers ?? []).All(foundWords.Contains),
            FoundExtraWords = extraWords ?? [],
        };
}
