/*
 * Checks the level rules by breaking sound levels one way at a time. A theory takes a fresh level
 * from Fixtures, applies a change, runs the rule class on it with a new ProblemLog and looks for
 * the expected words among the problems logged. The unchanged fixture is checked first and must
 * give no problems, so a match comes from the change. Further tests cover numbering across a list,
 * the levels the tutorial depends on, and the spelling lookup.
 */
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Tests;

public class RuleTests
{
    /// <summary>
    /// The lists here hold a handful of levels, so the shipped counts must not be demanded.
    /// </summary>
    private static readonly ValidationOptions AnyCount = new(RequireShippedCounts: false);

    /// <summary>
    /// Returns only the problems logged for level 3, the fixture's default number. Complaints about
    /// the list or about other level numbers are dropped, because a list that starts at 3 is not
    /// what these cases test.
    /// </summary>
    private static List<string> Cookie(Action<CookieLevel> breakIt)
    {
        var level = Fixtures.Cookie();
        breakIt(level);
        var log = new ProblemLog("cookie-levels-fa");
        CookieRules.Check(log, [level], persian: true, AnyCount);
        return log.Problems.Where(p => p.Level == 3).Select(p => p.ToString()).ToList();
    }

    /// <summary>
    /// Rows are nine cells wide, so a step of 1 runs across and a step of 9 runs down. The
    /// fixture's کاتر on 14 to 17 meets تار on 16, 25, 34 at the ت. Starting تار at 15 puts ت on an
    /// ا; 16, 25, 35 steps by 9 and then 10; 61 lies beyond even a six-row board, which ends at 54;
    /// 5, 6, 7 lies directly above 14, 15, 16. Cases that place کار clear DummyAnswers, where it is
    /// already listed. The last case moves both words by two cells, so they still cross on ت, now
    /// at 14.
    /// </summary>
    public static TheoryData<string, Action<CookieLevel>> BrokenCookieLevels => new()
    {
        { "has 4 letters but 3 cells", l => l.AnswersCellNumbers![0] = "14,15,16" },
        { "crossing at cell 15 disagrees", l => l.AnswersCellNumbers![1] = "15,24,33" },
        { "is not a straight run", l => l.AnswersCellNumbers![1] = "16,25,35" },
        { "outside the board", l => l.AnswersCellNumbers![1] = "43,52,61" },
        { "is not a straight run", l => l.AnswersCellNumbers![0] = "17,16,15,14" },
        { "touch without being one word", l => { l.Answers!.Add("کار"); l.AnswersCellNumbers!.Add("5,6,7"); l.DummyAnswers!.Clear(); } },
        { "crosses no other word", l => { l.Answers!.Add("کار"); l.AnswersCellNumbers!.Add("37,38,39"); l.DummyAnswers!.Clear(); } },
        { "cannot be spelled from the ring", l => l.Answers![1] = "تاب" },
        { "extra word \"ترکیب\" cannot be spelled", l => l.DummyAnswers!.Add("ترکیب") },
        { "fewer than 3 letters", l => l.DummyAnswers!.Add("تا") },
        { "is listed twice", l => l.DummyAnswers!.Add("تار") },
        { "2 Answers but 1 AnswersCellNumbers", l => l.AnswersCellNumbers!.RemoveAt(1) },
        { "1 KeyAnswers but 0 KeyAnswersCellNumbers", l => l.KeyAnswers!.Add("کار") },
        { "shifts only one of them half a column", l => { l.AnswersCellNumbers![0] = "12,13,14,15"; l.AnswersCellNumbers[1] = "14,23,32"; } },
    };

    [Theory]
    [MemberData(nameof(BrokenCookieLevels))]
    public void Cookie_rules_catch_each_broken_crossword(string expected, Action<CookieLevel> breakIt)
    {
        Assert.Empty(Cookie(_ => { }));
        Assert.Contains(Cookie(breakIt), p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Cells lie on a grid 96 wide and the fixture's tiles are 12 columns apart, at 65, 53, 41 and
    /// 29 counted from 0. Moving tile 4 to 3941 puts it in column 5, 36 away from tile 3; 3983 is
    /// column 47, only 6 from tiles 2 and 3. Subtracting 96 * 12 moves tile 2 by twelve rows, so it
    /// ends up diagonal to tile 1. Shortening the word to three letters breaks two rules at once,
    /// its length and the unused tile 4, so that change appears twice.
    /// </summary>
    public static TheoryData<string, Action<GeneralLevel>> BrokenDonutLevels => new()
    {
        { "tile 4 holds 'ز' but \"پیار\" needs 'ر'", l => l.Answers![0] = "پیار" },
        { "two tiles share cell 3989", l => l.CellNumbers![2] = 3989 },
        { "1 Answers but 0 Hints", l => l.Hints!.Clear() },
        { "does not have 4 letters", l => { l.Answers![0] = "پیا"; l.AnswersIndex![0] = "1,2,3"; } },
        { "letters 3 and 4 of \"پیاز\" are not neighbouring tiles", l => l.CellNumbers![3] = 3941 },
        { "closer than the spacing", l => l.CellNumbers![3] = 3983 },
        { "tiles 1 and 2 are not side by side", l => l.CellNumbers![1] = 3989 - 96 * 12 },
        { "names a tile that does not exist", l => l.AnswersIndex![0] = "1,2,3,5" },
        { "tile 4 belongs to no answer", l => { l.Answers![0] = "پیا"; l.AnswersIndex![0] = "1,2,3"; } },
        { "fewer than two tiles are left loose", l => l.FixedLettersIndex = [0, 1, 2] },
        { "FixedLettersIndex is empty", l => l.FixedLettersIndex = [] },
        { "LevelType is BonzaMode", l => l.LevelType = Game.Core.EnumHelpers.GameplayModes.BonzaMode },
    };

    [Theory]
    [MemberData(nameof(BrokenDonutLevels))]
    public void Donut_rules_catch_each_broken_board(string expected, Action<GeneralLevel> breakIt)
    {
        // Takes a fresh fixture per call, so the change made for the broken run cannot leak into
        // the sound one.
        List<string> Check(Action<GeneralLevel> change)
        {
            var level = Fixtures.Donut();
            change(level);
            var log = new ProblemLog("donut1-levels-fa");
            DonutRules.Check(log, [level], Game.Core.EnumHelpers.GameplayModes.DonutMode_1, persian: true, AnyCount);
            return log.Problems.Where(p => p.Level == 3).Select(p => p.ToString()).ToList();
        }
        Assert.Empty(Check(_ => { }));
        Assert.Contains(Check(breakIt), p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The square has rows 21 to 23 and 39 to 41, joined by 30 and 32. Reading رسم backwards gives
    /// مسر on 41, 40, 39, whose letters match their tiles, so the direction is what fails. The last
    /// case fills the hole at 31: ین runs down from 22, but its ن also touches the tiles at 30 and
    /// 32. A hint of one space counts as empty.
    /// </summary>
    public static TheoryData<string, Action<GeneralLevel>> BrokenBonzaLevels => new()
    {
        { "\"مسر\" is not a straight run in reading direction", l => { l.Answers![3] = "مسر"; l.AnswersIndex![3] = "7,8,5"; } },
        { "has 3 answers", l => { l.Answers!.RemoveAt(3); l.AnswersIndex!.RemoveAt(3); l.Hints!.RemoveAt(3); } },
        { "has no Question", l => l.Question = "" },
        { "the hint of \"بام\" is empty", l => l.Hints![2] = " " },
        { "touch without being one word", l => { l.CharList!.Add("ن"); l.CellNumbers!.Add(31); l.Answers!.Add("ین"); l.AnswersIndex!.Add("2,9"); l.Hints!.Add("x"); } },
    };

    [Theory]
    [MemberData(nameof(BrokenBonzaLevels))]
    public void Bonza_rules_catch_each_broken_board(string expected, Action<GeneralLevel> breakIt)
    {
        List<string> Check(Action<GeneralLevel> change)
        {
            var level = Fixtures.Bonza();
            change(level);
            var log = new ProblemLog("bonza-levels-fa");
            BonzaRules.Check(log, [level], persian: true, AnyCount);
            return log.Problems.Where(p => p.Level == 3).Select(p => p.ToString()).ToList();
        }
        Assert.Empty(Check(_ => { }));
        Assert.Contains(Check(breakIt), p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// A word takes one letter from each column in order, so سام can be formed while کار fails at
    /// the first column. Column 1 starts with 2 letters, and 11 more make 13, over the limit of 11.
    /// </summary>
    public static TheoryData<string, Action<JellyLevel>> BrokenJellyLevels => new()
    {
        { "\"کار\" cannot be formed", l => l.DummyAnswers!.Add("کار") },
        { "letter 'ک' of column 0 is in no word", l => l.CharLists![0].Add('ک') },
        { "column 1 must hold 1 to 11 letters", l => l.CharLists![1].AddRange("ابپتثجچحخدذ") },
        { "has no KeyAnswers", l => l.KeyAnswers!.Clear() },
    };

    [Theory]
    [MemberData(nameof(BrokenJellyLevels))]
    public void Jelly_rules_catch_each_unplayable_level(string expected, Action<JellyLevel> breakIt)
    {
        List<string> Check(Action<JellyLevel> change)
        {
            var level = Fixtures.Jelly();
            change(level);
            var log = new ProblemLog("jelly-levels-fa");
            JellyRules.Check(log, [level], AnyCount);
            return log.Problems.Where(p => p.Level == 3).Select(p => p.ToString()).ToList();
        }
        Assert.Empty(Check(_ => { }));
        Assert.Contains(Check(breakIt), p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Ids and numbers are varied separately, and numbering starts at 0. A null expectation means
    /// the list must give no problems at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { "f040001", "f040002", "f040003" }, new[] { 0, 1, 2 }, null)]
    [InlineData(new[] { "f040001", "f040001", "f040003" }, new[] { 0, 1, 2 }, "is used twice")]
    [InlineData(new[] { "e040001", "f040002", "f040003" }, new[] { 0, 1, 2 }, "does not begin with \"f04\"")]
    [InlineData(new[] { "f040001", "f040002", "f040003" }, new[] { 0, 1, 3 }, "level number 2 is missing")]
    [InlineData(new[] { "f040001", "f040002", "f040003" }, new[] { 0, 1, 1 }, "LevelNumber is used twice")]
    public void Level_lists_need_unique_ids_and_numbers_without_gaps(string[] ids, int[] numbers, string? expected)
    {
        var log = new ProblemLog("cookie-levels-fa");
        LevelListRules.Check(log, ids.Zip(numbers, (id, n) => ((string?)id, n)).ToList(), "f04", null, null);
        if (expected is null) Assert.Empty(log.Problems);
        else Assert.Contains(log.Problems, p => p.ToString().Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Tutorial_levels_are_checked_for_what_the_tutorial_says()
    {
        // An otherwise sound crossword numbered 0, so what it lacks is the content the tutorial
        // asks for.
        var first = Fixtures.Cookie(0);
        var log = new ProblemLog("cookie-levels-fa");
        CookieRules.Check(log, [first], persian: true, AnyCount);
        Assert.Contains(log.Problems, p => p.ToString() == "cookie-levels-fa: level 0: the first level must be the ring خ ا ک with the words کاخ and خاک");

        // Twenty-one copies of one board, numbered 0 to 20, reach the tutorial rules for levels 1
        // and 20 and also repeat the words of level 0.
        var donuts = Enumerable.Range(0, 21).Select(Fixtures.Donut).ToList();
        log = new ProblemLog("donut1-levels-fa");
        DonutRules.Check(log, donuts, Game.Core.EnumHelpers.GameplayModes.DonutMode_1, persian: true, AnyCount);
        Assert.Contains(log.Problems, p => p.Level == 1 && p.Message.Contains("fixed tiles", StringComparison.Ordinal));
        Assert.Contains(log.Problems, p => p.Level == 20 && p.Message.Contains("گوشت", StringComparison.Ordinal));
        Assert.Contains(log.Problems, p => p.Level == 5 && p.Message.Contains("same words as level 0", StringComparison.Ordinal));
    }
}

public class SpellingRuleTests
{
    /// <summary>
    /// The dictionary holds only تار. The first word is absent from it but passes as a required
    /// word, the second passes through the dictionary, and the third is in neither and is reported.
    /// </summary>
    [Theory]
    [InlineData("کاتر", false)]
    [InlineData("تار", false)]
    [InlineData("تارر", true)]
    public void Persian_board_words_must_be_in_the_spelling_dictionary_unless_the_tutorial_names_them(string word, bool reported)
    {
        var lexicon = new Lexicon.WordLexicon(true, [], [], [], requiredWords: ["کاتر"]);
        var options = new ValidationOptions(false, lexicon, null, new Lexicon.HunspellStems(new HashSet<string> { "تار" }));
        Assert.Equal(reported, options.IsUnknownPersian(word));
    }
}
