/*
 * Feeds small episode texts to the parser and checks either the dialog nodes it builds or the
 * file, line and reason in the StoryFormatException it throws. Line numbers count from 1 over the
 * whole file, front matter included, so the expected numbers depend on the exact length of the
 * FrontMatter constant.
 */
using Velmora.Game.Core.Content;
using Velmora.LevelTool.StorySource;

namespace Velmora.LevelTool.Tests.Story;

public class EpisodeParserTests
{
    private const string FrontMatter = "---\ntitle: آزمایش\nplace: none\ntime: صبح\n---\n";

    [Fact]
    public void Parse_TinyEpisode_ReadsHeaderLinesNamesAndText()
    {
        string text = FrontMatter + """

            # a comment line is skipped
            maziyar | r | Happy | doorbell | سلام   &   خوش اومدی!
            guestStarA name=مادر | l | Love | phone | كيك آماده‌ست | بیا
            narator | m | Normal | none | ولمورا
            """;

        var episode = EpisodeParser.Parse("content/story/episode-07.md", text);

        var node = episode.Node;
        // The episode number comes from the file name, where 07 is read as 7; the other three
        // values come from the front matter.
        Assert.Equal((7, "آزمایش", "none", "صبح"), (node.EpisodeNumber, node.Title, node.Place, node.Time));
        Assert.Equal([8, 9, 10], episode.DialogLines);
        var (first, guest) = (node.Dialogs![0], node.Dialogs[1]);
        Assert.Equal((0, DialogEnums.Character.maziyar, "مازیار", DialogEnums.LMR.r, DialogEnums.Pos.Happy, DialogEnums.SFX.doorbell),
            (first.Index, first.Character, first.CharacterNameFa, first.LMR, first.Pos, first.SFX));
        Assert.Equal("سلام&خوش اومدی!", first.Text);                // spaces around a break would indent the next line
        Assert.Equal((1, "مادر"), (guest.Index, guest.CharacterNameFa));
        Assert.Equal("کیک آماده‌ست | بیا", guest.Text);               // Arabic letters become Persian; ZWNJ and a bar in the text stay
        Assert.Equal("راوی", node.Dialogs[2].CharacterNameFa);
    }

    /// <summary>
    /// A line needs five fields, so leaving out the sound gives four and is refused, while further
    /// bars belong to the text. A text that is only a break mark counts as empty. A speaker without
    /// a usual name must be given one with name=, and nothing else may follow the speaker.
    /// </summary>
    [Theory]
    [InlineData("chef | r | Happy | none | سلام", "unknown speaker 'chef'")]
    [InlineData("maziyar | right | Happy | none | سلام", "unknown side 'right'")]
    [InlineData("maziyar | r | happy | none | سلام", "unknown pose 'happy'")]      // names are spelled exactly
    [InlineData("maziyar | r | 3 | none | سلام", "unknown pose '3'")]              // numbers hide typos
    [InlineData("maziyar | r | Happy | bell | سلام", "unknown sound 'bell'")]
    [InlineData("maziyar | r | Happy | سلام", "expected 'speaker | side | pose | sfx | text'")]
    [InlineData("maziyar | r | Happy | none |  & ", "the line has no text")]
    [InlineData("guestStarB | l | Normal | none | سلام", "guestStarB has no usual name")]
    [InlineData("guestStarB name= | l | Normal | none | سلام", "name= is empty")]
    [InlineData("maziyar the baker | r | Happy | none | سلام", "only name=")]
    public void Parse_BadDialogLine_NamesFileAndLine(string line, string reason)
    {
        string text = FrontMatter + "maziyar | r | Normal | none | خوب است\n" + line + "\n";

        var error = Assert.Throws<StoryFormatException>(() => EpisodeParser.Parse("/any/where/episode-03.md", text));

        // The folder part of the path is dropped from the report.
        Assert.Equal(("episode-03.md", 7), (error.File, error.Line));
        Assert.StartsWith("episode-03.md:7: ", error.Message);
        Assert.Contains(reason, error.Reason);
    }

    /// <summary>
    /// Errors in a key point at its own line, and a missing key is reported at the closing ---,
    /// where the block is known to be complete.
    /// </summary>
    [Theory]
    [InlineData("maziyar | r | Happy | none | سلام\n", 1, "front matter block")]
    [InlineData("---\ntitle: الف\nmood: شاد\n", 3, "expected one of title, place, time")]
    [InlineData("---\ntitle: الف\ntitle: ب\n", 3, "'title' is given twice")]
    [InlineData("---\ntitle: الف\nplace:\n", 3, "'place' is empty")]
    [InlineData("---\ntitle: الف\nplace: none\n---\n", 4, "no 'time'")]
    [InlineData("---\ntitle: الف\nplace: none\ntime: none\n", 1, "not closed")]   // points at the opening ---
    [InlineData("---\ntitle الف\n", 2, "'key: value'")]
    public void Parse_BadFrontMatter_NamesFileAndLine(string text, int line, string reason)
    {
        var error = Assert.Throws<StoryFormatException>(() => EpisodeParser.Parse("episode-00.md", text));

        Assert.Equal(line, error.Line);
        Assert.Contains(reason, error.Reason);
    }

    /// <summary>
    /// The names fail in turn on the extension, the prefix and the missing digits. The front matter
    /// is valid, and the reason must quote the expected name pattern.
    /// </summary>
    [Theory]
    [InlineData("episode-3.txt")]
    [InlineData("chapter-03.md")]
    [InlineData("episode-.md")]
    public void Parse_FileNameWithoutNumber_IsRejected(string name)
    {
        var error = Assert.Throws<StoryFormatException>(() => EpisodeParser.Parse(name, FrontMatter));
        Assert.Contains("episode-NN.md", error.Reason);
    }
}
