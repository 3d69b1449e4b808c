/*
 * Tests the rules that keep tile boards fair: one solution per board, no answer given away by the
 * question or by another answer, no word repeated too often, and shipped seasons that do not get
 * easier. SecondArrangementFinder searches a TileBoard, built by hand or from a level, using the
 * words of a WordIndex. The rule classes run over levels, mostly altered fixtures, and write to a
 * ProblemLog that the tests read. The last class reads the shipped level files instead.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Generation;
using Velmora.LevelTool.Solving;
using Velmora.LevelTool.Text;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Tests;

/// <summary>One solution per tile board: the search for a second full board of real words, and the rule built on it.</summary>
public class SecondArrangementTests
{
    /// <summary>
    /// Letter i lies on tile i, and a slot lists the tiles that spell one word in reading order.
    /// Tiles count from 0 here, while the AnswersIndex strings of the fixtures count from 1.
    /// </summary>
    private static TileBoard Board(string letters, int[][] slots, params int[] fixedTiles) =>
        new(letters.ToList(), slots.Select(s => (IReadOnlyList<int>)s).ToList(), fixedTiles.ToHashSet());

    private static readonly int[][] OneWord = [[0, 1, 2, 3]];
    // سیب ends on the tile where بام begins.
    private static readonly int[][] Corner = [[0, 1, 2], [2, 3, 4]];
    private static readonly int[][] TwoApart = [[0, 1, 2, 3], [4, 5, 6, 7]];

    /// <summary>
    /// Each row holds letters, slots, fixed tiles, known words, answers and the expected second
    /// board. In the corner case بیس and سام share the س on tile 2 and use the same five letters as
    /// سیب and بام. In the last row the letters of لانه are there twice, so لانه in both slots
    /// fills the board, and counts as another solution because ناله is gone. Boards with نهال would
    /// fit too, so that row also pins which one is found first.
    /// </summary>
    public static TheoryData<string, int[][], int[], string[], string[], string?> Boards => new()
    {
        { "پارو", OneWord, [], ["پارو", "پروا"], ["پارو"], "پروا" },
        // A fixed ا on the second tile rules پروا out.
        { "پارو", OneWord, [1], ["پارو", "پروا"], ["پارو"], null },
        { "سیبام", Corner, [], ["سیب", "بام", "بیس", "سام"], ["سیب", "بام"], "بیس سام" },
        // بیس would need a word from س for the crossing tile; without سام the crossing holds.
        { "سیبام", Corner, [], ["سیب", "بام", "بیس"], ["سیب", "بام"], null },
        // The answers in each other's slots are still the answers: the game takes a word in any slot.
        { "پاروتوشه", TwoApart, [], ["پارو", "توشه"], ["پارو", "توشه"], null },
        // The letters must all be used once: پاپا needs a second پ the board does not have.
        { "پارو", OneWord, [], ["پارو", "پاپا"], ["پارو"], null },
        { "لانهناله", TwoApart, [], ["لانه", "ناله", "نهال"], ["لانه", "ناله"], "لانه لانه" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Finds_a_full_board_of_other_words_exactly_when_one_exists(string letters, int[][] slots, int[] fixedTiles,
        string[] words, string[] answers, string? expected)
    {
        // Find gives one word per slot, in slot order, or null when no second board exists.
        var found = new SecondArrangementFinder(new WordIndex(words, persian: true)).Find(Board(letters, slots, fixedTiles), answers);
        Assert.Equal(expected, found is null ? null : string.Join(" ", found));
    }

    [Fact]
    public void Bonza_boards_are_searched_with_the_tiles_the_game_fixes_by_level_number()
    {
        // The -1 in FixedLettersIndex names no tile and level 80 fixes none, so the two tiles at
        // level 7 come from the level number.
        var level = Fixtures.Bonza(80);
        Assert.Empty(TileBoard.FromLevel(level)!.FixedTiles);
        level.LevelNumber = 7;
        level.FixedLettersIndex = [-1];
        Assert.Equal([2, 6], TileBoard.FromLevel(level)!.FixedTiles.Order());
    }

    [Fact]
    public void The_validator_reports_a_board_with_a_second_solution_on_one_line()
    {
        // Only the letters and the answer change; the fixture's single four-tile slot stays, and
        // پروا fits it as well as پارو does.
        var level = Fixtures.Donut();
        level.CharList = ["پ", "ا", "ر", "و"];
        level.Answers = ["پارو"];
        var options = new ValidationOptions(false, PersianWords: new WordIndex(["پارو", "پروا"], persian: true));
        var log = new ProblemLog("donut1-levels-fa");
        DonutRules.Check(log, [level], EnumHelpers.GameplayModes.DonutMode_1, persian: true, options);
        Assert.Equal("donut1-levels-fa: level 3: a second arrangement also fills the board with words: پروا",
            Assert.Single(log.Problems, p => p.Level == 3).ToString());
    }
}

public class BonzaWordRuleTests
{
    /// <summary>
    /// A shared beginning is not enough: و starts وان, and CAT starts CATTLE, but neither pair is
    /// one word. Endings may also change the stem, as BABY to BABIES or پرنده to پرندگان.
    /// </summary>
    [Theory]
    [InlineData("چای", "چایی", true, true)]
    [InlineData("قالی", "قالیچه", true, true)]
    [InlineData("پرنده", "پرندگان", true, true)]
    [InlineData("نانوا", "نانوایی", true, true)]
    [InlineData("سیب", "سیر", true, false)]
    [InlineData("و", "وان", true, false)]
    [InlineData("BIRD", "BIRDS", false, true)]
    [InlineData("BABY", "BABIES", false, true)]
    [InlineData("CAT", "CATTLE", false, false)]
    public void Forms_of_one_stem_are_told_apart_from_different_words(string a, string b, bool persian, bool same) =>
        Assert.Equal(same, WordStems.SameStem(a, b, persian));

    /// <summary>
    /// Each word of the question is compared by stem, so پرندگان names پرنده although neither
    /// contains the other.
    /// </summary>
    [Theory]
    [InlineData("حمام و بهداشت", "حمام", true)]
    [InlineData("نوشیدنی‌ها", "نوشیدنی", true)]
    [InlineData("پرندگان", "پرنده", true)]
    [InlineData("میوه‌ها", "سیب", false)]
    public void A_question_names_an_answer_when_one_of_its_words_is_a_form_of_it(string question, string answer, bool names) =>
        Assert.Equal(names, WordStems.Names(question, answer, persian: true));

    /// <summary>
    /// Each action breaks one thing in a fresh Bonza fixture. The second replaces رسم, the last
    /// answer, with سیبی, which clashes with سیب at the front.
    /// </summary>
    public static TheoryData<string, Action<GeneralLevel>> GivenAwayLevels => new()
    {
        { "the question \"سیب و میوه\" names the answer \"سیب\"", l => l.Question = "سیب و میوه" },
        { "\"سیب\" and \"سیبی\" are forms of one word", l => l.Answers![3] = "سیبی" },
    };

    [Theory]
    [MemberData(nameof(GivenAwayLevels))]
    public void Bonza_rules_catch_an_answer_given_away(string expected, Action<GeneralLevel> breakIt)
    {
        // Builds a new level on each call, so the unbroken and the broken run share nothing.
        List<string> Check(Action<GeneralLevel> change)
        {
            var level = Fixtures.Bonza();
            change(level);
            var log = new ProblemLog("bonza-levels-fa");
            BonzaRules.Check(log, [level], persian: true, new ValidationOptions(false));
            return log.Problems.Where(p => p.Level == 3).Select(p => p.Message).ToList();
        }
        // The untouched fixture must give no problem, so whatever the next check finds comes from
        // the change.
        Assert.Empty(Check(_ => { }));
        Assert.Contains(expected, Check(breakIt));
    }
}

public class BoardWordRepeatTests
{
    /// <summary>
    /// Levels 0 to 99 are exactly a hundred. With 100 in place of 99, no hundred levels hold all
    /// four. In the last row the word is on five boards, but the closest four, 50 to 170, span 121
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 10, 20, 99 }, "\"پیاز\" is on 4 boards within 100 levels (levels 0, 10, 20, 99); at most 3")]
    [InlineData(new[] { 0, 10, 20, 100 }, null)]
    [InlineData(new[] { 0, 50, 150, 160, 170 }, null)]
    public void No_word_stands_on_more_than_three_boards_of_any_hundred_levels(int[] numbers, string? expected)
    {
        var log = new ProblemLog("donut1-levels-fa");
        BoardWordRepeats.Check(log, numbers.Select(Fixtures.Donut).ToList());
        // SingleOrDefault throws on a second problem, so one crowded word must give one line, not
        // one per window.
        Assert.Equal(expected, log.Problems.SingleOrDefault()?.Message);
    }

    [Fact]
    public void The_generator_window_counts_levels_kept_further_on()
    {
        var window = new BoardWordWindow();
        foreach (int n in new[] { 0, 150, 160, 170 }) window.Add(["پیاز"], n);
        // The window looks both ways. A hundred levels that include 50 reach 149 at most, so the
        // later three do not count. From 100 they reach 199 and hold 150, 160 and 170, which would
        // make a fourth board. At 249 they still reach back to 150, at 250 only to 151.
        Assert.True(window.Allows("پیاز", 50));
        Assert.False(window.Allows("پیاز", 100));
        Assert.False(window.Allows("پیاز", 249));
        Assert.True(window.Allows("پیاز", 250));
    }
}

/// <summary>The shipped tile files climb: more words and more loose tiles season by season, fixed tiles falling away.</summary>
public class ShippedTileRampTests
{
    /// <summary>
    /// The content source is rooted one folder above the shipped levels, and Resource supplies the
    /// rest of the path.
    /// </summary>
    private static List<Commands.SeasonsCommand.SeasonRow> Seasons(string file) =>
        Commands.SeasonsCommand.Table(new ContentReader(new FolderContentSource(Path.GetDirectoryName(RepositoryFolders.ShippedLevels)!))
            .ReadGeneralLevels(ContentPaths.Resource(file))).ToList();

    [Theory]
    [InlineData("donut1-levels-fa")]
    [InlineData("donut2-levels-fa")]
    public void Donut_seasons_never_get_easier(string file)
    {
        // Row s is season s + 1 in the messages. Equal neighbours pass, so a season may stay level
        // but not step back.
        var seasons = Seasons(file);
        for (int s = 1; s < seasons.Count; s++)
        {
            Assert.True(seasons[s].Words >= seasons[s - 1].Words, $"season {s + 1} has fewer words per level than season {s}");
            Assert.True(seasons[s].Fixed <= seasons[s - 1].Fixed, $"season {s + 1} fixes more tiles than season {s}");
            Assert.True(seasons[s].Loose >= seasons[s - 1].Loose, $"season {s + 1} leaves fewer tiles loose than season {s}");
        }
    }

    [Fact]
    public void Bonza_seasons_climb_from_short_boards_to_long_ones()
    {
        var seasons = Seasons("bonza-levels-fa");
        Assert.Equal(4.0, seasons[0].Words);
        for (int s = 1; s < seasons.Count; s++)
            Assert.True(seasons[s].Fixed <= seasons[s - 1].Fixed, $"season {s + 1} fixes more tiles than season {s}");
        // Words and letters are compared only between the first and last season, so a dip in
        // between passes. Starting from 4.0 words, the last season needs at least 4.75.
        Assert.True(seasons[^1].Words >= seasons[0].Words + 0.75 && seasons[^1].Letters >= seasons[0].Letters + 1.5,
            $"the last season has {seasons[^1].Words} words of {seasons[^1].Letters} letters");
        Assert.True(seasons[^1].Loose >= 2 * seasons[0].Loose, $"the last season leaves {seasons[^1].Loose} tiles loose");
    }
}
