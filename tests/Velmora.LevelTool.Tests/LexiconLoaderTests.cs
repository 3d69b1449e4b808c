/*
 * Checks what LoadPersian makes of small hand-written files: blocked words leave both the board
 * and the accepted words, and the themes file can take a theme off a word. Each test writes its
 * files into its own temporary folder before loading.
 */
using Velmora.LevelTool.Lexicon;

namespace Velmora.LevelTool.Tests;

public sealed class LexiconLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-lexicon-").FullName;

    [Fact]
    public void Blocked_words_are_neither_board_words_nor_accepted_extra_words()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "tools"));
        // گوه comes in through the word table and کون through the accepted list, so both ways in
        // have to be filtered.
        File.WriteAllText(Path.Combine(_folder, "fa-words.tsv"), "word\tmeaning\tband\tthemes\nنان\tخوراک هر روز\t1\tgeneral\nگوه\tواژه‌ی زشت\t3\tgeneral\n");
        File.WriteAllText(Path.Combine(_folder, AcceptedWords.PersianFile), "ناو\nکون\n");
        File.WriteAllText(Path.Combine(_folder, LexiconLoader.BlockedWordsFile), "# notes\nکون\nگوه  # a note after the word\n");

        var lexicon = LexiconLoader.LoadPersian(_folder, null, TextWriter.Null);

        Assert.Equal(["نان"], lexicon.BoardWords.Select(w => w.Word));
        // نان is only in the word table, so board words must be added to the accepted ones.
        Assert.Equal(["نان", "ناو"], lexicon.AcceptedWords.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_themes_row_takes_its_theme_off_the_words_it_names_as_not_in_it()
    {
        // No tools folder is made here, so loading must also work without the accepted and blocked
        // lists.
        File.WriteAllText(Path.Combine(_folder, "fa-words.tsv"),
            "word\tmeaning\tband\tthemes\nاسب\tچهارپای سواری\t1\tanimal_world\nزین\tنشیمن روی اسب\t1\tanimal_world,tools\n");
        // The last column names زین for animal_world, so that word keeps only tools. The empty
        // column in the tools row takes nothing off.
        File.WriteAllText(Path.Combine(_folder, "fa-themes.tsv"),
            "id\tname\tquestion\tnot\nanimal_world\tجانوران\tدنیای جانوران\tزین\ntools\tابزار\tابزار\t\n");

        var lexicon = LexiconLoader.LoadPersian(_folder, null, TextWriter.Null);

        Assert.Equal(["اسب"], lexicon.OfTheme("animal_world").Select(w => w.Word));
        Assert.Equal(["tools"], lexicon.ByWord["زین"].Themes);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
