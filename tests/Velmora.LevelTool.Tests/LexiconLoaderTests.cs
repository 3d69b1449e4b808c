using Velmora.LevelTool.Lexicon;

namespace Velmora.LevelTool.Tests;

public sealed class LexiconLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-lexicon-").FullName;

    [Fact]
    public void Blocked_words_are_neither_board_words_nor_accepted_extra_words()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "tools"));
        File.WriteAllText(Path.Combine(_folder, "fa-words.tsv"), "word\tmeaning\tband\tthemes\nنان\tخوراک هر روز\t1\tgeneral\nگوه\tواژه‌ی زشت\t3\tgeneral\n");
        File.WriteAllText(Path.Combine(_folder, AcceptedWords.PersianFile), "ناو\nکون\n");
        File.WriteAllText(Path.Combine(_folder, LexiconLoader.BlockedWordsFile), "# notes\nکون\nگوه  # a note after the word\n");

        var lexicon = LexiconLoader.LoadPersian(_folder, null, TextWriter.Null);

        Assert.Equal(["نان"], lexicon.BoardWords.Select(w => w.Word));
        Assert.Equal(["نان", "ناو"], lexicon.AcceptedWords.Order(StringComparer.Ordinal));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
