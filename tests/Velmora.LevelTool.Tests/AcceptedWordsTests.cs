/*
 * Checks the list of words accepted from a player: how its file is read, how spellings are matched
 * and how blocked words are taken out. The first class writes small lists into a temporary folder,
 * a new one for each case because xUnit builds a new instance every time. The second loads the
 * repository's own lists and holds them against each other.
 */
using Velmora.LevelTool.Lexicon;

namespace Velmora.LevelTool.Tests;

public sealed class AcceptedWordsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-accepted-").FullName;

    [Theory]
    [InlineData("سردی", true)]
    [InlineData("كردم", true)]   // Arabic kaf is the Persian ک
    [InlineData("مي‌روم", true)] // Arabic yeh, ZWNJ kept
    [InlineData("میروم", false)] // without the ZWNJ it is another spelling
    [InlineData("جهود", false)]  // blocked, though the list has it
    [InlineData("#", false)]
    public void Persian_list_reads_spellings_as_a_player_types_them(string word, bool accepted)
    {
        // WriteAllText does not create folders, so tools must exist before the lists are written.
        Directory.CreateDirectory(Path.Combine(_folder, "tools"));
        File.WriteAllText(Path.Combine(_folder, AcceptedWords.PersianFile), "# note\nسردی\nکردم\nمی‌روم\nجهود\n");
        // جهود stands in both files, so only the blocked list can cause its refusal. The note
        // after # must not become part of the word.
        File.WriteAllText(Path.Combine(_folder, BlockedWords.PersianFile), "جهود # slur\n");

        Assert.Equal(accepted, AcceptedWords.Load(_folder, persian: true).Contains(word));
    }

    [Fact]
    public void English_list_is_upper_case_and_drops_blocked_words()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "tools"));
        // Case is mixed on purpose: GOOK must remove gook, and Dog must come out as DOG.
        File.WriteAllText(Path.Combine(_folder, AcceptedWords.EnglishFile), "CAT\ngook\nDog\n");
        File.WriteAllText(Path.Combine(_folder, BlockedWords.EnglishFile), "GOOK\n");

        var accepted = AcceptedWords.Load(_folder, persian: false);

        Assert.Equal(["CAT", "DOG"], accepted.Words.Order(StringComparer.Ordinal));
        Assert.True(accepted.Contains("cat"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}

public class ShippedWordListTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_everyday_word_is_accepted_and_no_blocked_word_is(bool persian)
    {
        var lexicon = persian
            ? LexiconLoader.LoadPersian(RepositoryFolders.Lexicon, null, TextWriter.Null)
            : LexiconLoader.LoadEnglish(RepositoryFolders.Lexicon);
        var listed = AcceptedWords.Load(RepositoryFolders.Lexicon, persian);

        // Without a minimum size, the checks below would pass on an empty list.
        Assert.True(lexicon.EverydayWords.Count >= (persian ? 1000 : 500));
        // listed, so a failure names the words
        Assert.Equal([], lexicon.EverydayWords.Where(w => !lexicon.AcceptedSet.Contains(w)).ToArray());
        Assert.Equal([], lexicon.Blocked.Words.Where(listed.Contains).ToArray());
        Assert.Equal([], lexicon.Blocked.Words.Where(lexicon.EverydayWords.Contains).ToArray());
    }
}
