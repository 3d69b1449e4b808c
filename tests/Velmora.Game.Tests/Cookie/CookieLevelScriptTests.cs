/*
 * Checks how a level is chosen by number, how its words are tidied on loading, and how a finished
 * level is recorded for its language. Loading is tested on an instance, which keeps the accepted
 * words and their cells; finishing is static and changes only the player passed in.
 */
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Modes.Cookie;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Cookie;

public sealed class CookieLevelScriptTests
{
    /// <summary>
    /// Builds new levels on each call, so changes made by one test do not reach another. Number 1
    /// is left out to exercise the search for the next higher number.
    /// </summary>
    private static List<CookieLevel> Levels() =>
    [
        new() { LevelId = "a", LevelNumber = 0, Answers = ["ک ار"], KeyAnswers = ["راك"], AnswersCellNumbers = ["1,2,3"], KeyAnswersCellNumbers = ["3,12,21"], DummyAnswers = ["ا ر"] },
        new() { LevelId = "c", LevelNumber = 2, Answers = ["بی"], AnswersCellNumbers = ["1,2"] },
        new() { LevelId = "d", LevelNumber = 3, Answers = ["سی"], AnswersCellNumbers = ["1,2"] },
    ];

    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "c")]     // a missing number takes the next one that exists
    [InlineData(3, "d")]
    [InlineData(4, null)]    // nothing at or past it
    public void LoadLevel_FindsTheNumberOrTheNextHigherOne(int number, string? id) =>
        Assert.Equal(id, new CookieLevelScript().LoadLevel(number, Levels())?.LevelId);

    [Fact]
    public void LoadLevel_TidiesTheWordsAndListsAnswersThenBonusWords()
    {
        var script = new CookieLevelScript();
        var level = script.LoadLevel(0, Levels())!;

        Assert.Equal(["کار", "راک"], script.allAcceptableAnswers);   // spaces gone, Arabic kaf read as Persian
        // The cell lists run parallel to the words above: index 1 is راک in one and its cells 3,
        // 12, 21 in the other.
        Assert.Equal(["1,2,3", "3,12,21"], script.allAcceptableAnswersCellNumbers);
        Assert.Equal(["ار"], level.DummyAnswers!);
    }

    [Theory]
    [InlineData(Lang.Fa)]
    [InlineData(Lang.En)]
    public void FinishLevel_AddsTheLevelOnceToTheListOfItsLanguage(Lang lang)
    {
        var player = Player.CreateNew(DateTime.UnixEpoch);
        var level = Levels()[0];

        CookieLevelScript.FinishLevel(level, player, lang);
        // Finishing the same level again must leave a single entry, as happens when a level is
        // replayed.
        CookieLevelScript.FinishLevel(level, player, lang);

        var (finished, other) = lang == Lang.En
            ? (player.CookieModeEnCompletedLevels, player.CookieModeFaCompletedLevels)
            : (player.CookieModeFaCompletedLevels, player.CookieModeEnCompletedLevels);
        Assert.Equal(["a"], finished!);
        Assert.Empty(other!);
    }
}
