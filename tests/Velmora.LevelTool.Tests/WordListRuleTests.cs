/*
 * Tests the rules that hold levels and lexicon files against word lists: a level must list the
 * everyday words its letters can form, and no text may hold a blocked word. The cookie and jelly
 * tests check one fixture level against a lexicon from WithEveryday, and Refused picks out the
 * messages they are about. The blocked-word tests work on raw JSON and on files in a temporary
 * folder.
 */
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Tests;

public sealed class WordListRuleTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-wordlists-").FullName;

    /// <summary>
    /// The other word lists stay empty and one lexicon fills both language places, since only the
    /// everyday words matter to these tests.
    /// </summary>
    private static ValidationOptions WithEveryday(params string[] everyday)
    {
        var lexicon = new WordLexicon(true, [], [], [], everydayWords: everyday);
        return new ValidationOptions(false, lexicon, lexicon);
    }

    /// <summary>
    /// Keeps only the messages that mention everyday words, so other problems logged for the level
    /// do not disturb the comparison.
    /// </summary>
    private static List<string> Refused(IEnumerable<Problem> problems) =>
        problems.Where(p => p.Message.Contains("everyday", StringComparison.Ordinal)).Select(p => p.ToString()).ToList();

    [Fact]
    public void A_ring_that_spells_an_everyday_word_must_list_it()
    {
        // The ring کاتر spells ترک and lists کار; کتاب needs a ب, تا is too short to be an extra word.
        var log = new ProblemLog("cookie-levels-fa");
        CookieRules.Check(log, [Fixtures.Cookie()], persian: true, WithEveryday("ترک", "کار", "کتاب", "تا"));
        Assert.Equal(["cookie-levels-fa: level 3: refuses the everyday word \"ترک\" that its letters spell"], Refused(log.Problems));
    }

    [Fact]
    public void Jelly_columns_that_form_an_everyday_word_must_list_it()
    {
        // Columns س/ب, ی/ا, ب/م form بیم and سیم; سام is listed, سیر is not formable.
        var log = new ProblemLog("jelly-levels-fa");
        // A word takes one letter from each column in order: بیم is ب from the first, ی from the
        // second and م from the third.
        JellyRules.Check(log, [Fixtures.Jelly()], WithEveryday("بیم", "سام", "سیر", "سیم"));
        Assert.Equal(["jelly-levels-fa: level 3: refuses the everyday word \"بیم\" that its letters spell",
            "jelly-levels-fa: level 3: refuses the everyday word \"سیم\" that its letters spell"], Refused(log.Problems));
    }

    [Fact]
    public void Blocked_words_are_found_as_whole_words_in_every_string_of_a_level_file()
    {
        // کوسه only begins with a blocked word and سوک is one backwards, so neither is reported.
        // The Arabic-kaf spelling is caught and quoted as the file has it. The level in the
        // message is the object's LevelNumber, 7, not its position in the array.
        var blocked = new BlockedWords(["کوس", "جهود"], persian: true);
        const string json = """
            [
            {"LevelNumber":0,"Answers":["کوسه"],"Hints":["ماهی دریا"]},
            {"LevelNumber":7,"DummyAnswers":["سوک","كوس"],"Hints":["مردم جهود"]}
            ]
            """;
        var log = new ProblemLog("cookie-levels-fa");
        BlockedWordRules.CheckJson(log, json, blocked, new BlockedWords(["GOOK"], persian: false));
        Assert.Equal(["cookie-levels-fa: level 7: \"كوس\" is a blocked word", "cookie-levels-fa: level 7: \"جهود\" is a blocked word"],
            log.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void Blocked_words_in_a_lexicon_list_are_reported_by_line_but_the_blocked_lists_themselves_are_not()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "tools"));
        File.WriteAllText(Path.Combine(_folder, "en-extra.tsv"), "word\ngoober\ngook\n");
        File.WriteAllText(Path.Combine(_folder, "fa-words.tsv"), "word\tmeaning\nسگ\tحیوان نگهبان\n");
        // This file lies in the checked folder and holds GOOK itself, yet no expected problem
        // names it.
        File.WriteAllText(Path.Combine(_folder, BlockedWords.EnglishFile), "GOOK\n");
        var english = BlockedWords.Load(_folder, persian: false);

        var problems = BlockedWordRules.CheckLexicon(_folder, new BlockedWords(["سگ"], persian: true), english);

        Assert.Equal(["en-extra.tsv: line 3: \"gook\" is a blocked word", "fa-words.tsv: line 2: \"سگ\" is a blocked word"],
            problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// Spaces, commas and full stops separate words, and the gap between a comma and the next space
    /// gives no empty word. Case is left as it was.
    /// </summary>
    [Theory]
    [InlineData("می‌روم به خانه‌ها", new[] { "می‌روم", "به", "خانه‌ها" })]
    [InlineData("A cat, two dogs.", new[] { "A", "cat", "two", "dogs" })]
    public void Texts_split_into_words_keep_the_zwnj_inside_a_word(string text, string[] words) =>
        Assert.Equal(words, BlockedWordRules.Words(text));

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
