using ContentLevel = Velmora.Game.Core.Content.CookieLevel;
using WireLevel = Velmora.Web.Models.Result.CookieLevel;

namespace Velmora.Game.Web;

/// <summary>The levels of an online match in the game's own level record, so the letter-swipe board can lay them out.</summary>
public static class OnlineLevels
{
    public static ContentLevel ToContentLevel(WireLevel level) => new()
    {
        LevelId = level.LevelId,
        LevelNumber = level.LevelNumber,
        Letters = level.Letters is null ? null : [.. level.Letters],
        Answers = level.Answers is null ? null : [.. level.Answers],
        KeyAnswers = level.KeyAnswers is null ? null : [.. level.KeyAnswers],
        DummyAnswers = level.DummyAnswers is null ? null : [.. level.DummyAnswers],
        AnswersCellNumbers = level.AnswersCellNumbers is null ? null : [.. level.AnswersCellNumbers],
        KeyAnswersCellNumbers = level.KeyAnswersCellNumbers is null ? null : [.. level.KeyAnswersCellNumbers],
        IsConnected = level.IsConnected,
    };

    /// <summary>The held match's levels in play order; empty while none are held.</summary>
    public static List<ContentLevel> OfCurrentMatch() =>
        GetOpponentWebService.result.Levels?.Select(ToContentLevel).ToList() ?? [];
}
