/*
 * Covers how JSON content becomes levels and stories, how a path switches language, and how files
 * are opened from a folder. Most tests put text into MemoryContent under a resource path and read
 * it through ContentReader. Broken input must end in a ContentLoadException that names the path,
 * so a bad file can be found from the error. The folder test uses a real temporary directory
 * instead.
 */
using Velmora.Game.Core.Content;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Core;

public sealed class ContentTests
{
    private readonly MemoryContent _files = new();
    /// <summary>
    /// Makes a new reader on each access, so nothing is carried over between reads; the files it
    /// sees are those put in _files before the call.
    /// </summary>
    private ContentReader Reader => new(_files);

    [Fact]
    public void Story_ReadsEnumsByNumberOrNameAndKeepsTheDialogOrder()
    {
        // The two dialogs mix both forms of an enum: LMR 2 reads as r and Character 5 as hajzabih,
        // while SFX 24 reads as none and "l" is matched by name.
        _files.Files["Levels/StoryJson"] = """
            [{"EpisodeNumber":0,"Title":"آغاز","Place":"کافه","Time":"none","Background":0,"BGM":"none",
              "Dialogs":[{"Index":5,"Text":"سلام&خوبی؟","SFX":"doorbell2","LMR":2,"Pos":"Happy","CharacterNameFa":"حاج ذبیح","Character":5},
                         {"Index":1,"SFX":24,"LMR":"l","Character":"bahador"}]}]
            """;

        var episode = Reader.ReadStory("Levels/StoryJson").Single();

        Assert.Equal("آغاز", episode.Title);
        // The Index values are 5 and then 1, so a reader that sorted by Index would swap these
        // two.
        var (first, second) = (episode.Dialogs![0], episode.Dialogs[1]);
        Assert.Equal((DialogEnums.SFX.doorbell2, DialogEnums.LMR.r, DialogEnums.Pos.Happy, DialogEnums.Character.hajzabih),
            (first.SFX, first.LMR, first.Pos, first.Character));
        Assert.Equal((DialogEnums.SFX.none, DialogEnums.LMR.l, DialogEnums.Character.bahador), (second.SFX, second.LMR, second.Character));
        Assert.Null(second.Text); // missing members stay empty
    }

    [Fact]
    public void JellyLevel_ReadsColumnsOfSingleLetters()
    {
        _files.Files["Levels/jelly-levels-fa"] = """[{"LevelId":"f050000","LevelNumber":0,"Lang":0,"CharLists":[["ب","ر"],["گ"]],"KeyAnswers":["برگ"]}]""";

        var level = Reader.ReadJellyLevels("Levels/jelly-levels-fa").Single();

        Assert.Equal([['ب', 'ر'], ['گ']], level.CharLists!);
    }

    /// <summary>
    /// The rows go from no file at all, through an object where a list belongs, a refused enum
    /// number and text in a number member, to JSON that parses but holds null. An entry that is
    /// null is reported with its position.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{\"LevelId\":\"f01\"}", "not a valid list of GeneralLevel")]
    [InlineData("[{\"LevelType\":12}]", "not a valid list of GeneralLevel")]
    [InlineData("[{\"LevelNumber\":\"one\"}]", "not a valid list of GeneralLevel")]
    [InlineData("[null]", "entry 0 is null")]
    [InlineData("null", "null instead of a list")]
    public void BrokenFile_GivesAnErrorNamingTheFile(string? text, string reason)
    {
        // A null text leaves the path out of the store, which makes the first row the missing file
        // case.
        if (text is not null) _files.Files["Levels/bonza-levels-fa"] = text;

        var e = Assert.Throws<ContentLoadException>(() => Reader.ReadGeneralLevels("Levels/bonza-levels-fa"));

        Assert.Equal("Levels/bonza-levels-fa", e.ResourcePath);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void CookieLetters_MustBeSingleCharacters()
    {
        // The text holds two characters, which does not fit a single letter, so the load must fail
        // and not cut it short.
        _files.Files["Levels/cookie-levels-fa"] = """[{"LevelId":"f040000","Letters":["سر"]}]""";

        Assert.Throws<ContentLoadException>(() => Reader.ReadCookieLevels("Levels/cookie-levels-fa"));
    }

    /// <summary>
    /// A path already in the wanted language stays as it is, and so does one without a language
    /// suffix, such as the story.
    /// </summary>
    [Theory]
    [InlineData("Levels/bonza-levels-fa", Lang.En, "Levels/bonza-levels-en")]
    [InlineData("Levels/bonza-levels-en", Lang.Fa, "Levels/bonza-levels-fa")]
    [InlineData("Levels/bonza-levels-en", Lang.En, "Levels/bonza-levels-en")]
    [InlineData("Levels/StoryJson", Lang.En, "Levels/StoryJson")]
    public void ForLanguage_SwitchesTheSuffixBothWays(string path, Lang lang, string expected) =>
        Assert.Equal(expected, ContentPaths.ForLanguage(path, lang));

    [Fact]
    public void FolderSource_OpensShippedFilesAndRefusesNamesOutsideItsFolder()
    {
        string root = Directory.CreateTempSubdirectory("velmora-content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Levels"));
            File.WriteAllText(Path.Combine(root, "Levels", "StoryJson.json"), "[]");
            var source = new FolderContentSource(root);

            // The stream is closed at once because an open file can block the deletion of the
            // folder on Windows.
            using (var story = source.Open("Levels/StoryJson")) Assert.NotNull(story);
            // An absent file gives null, but a path leading out of the root throws, so the two
            // cases stay distinct for the caller.
            Assert.Null(source.Open("Levels/patterns-en"));
            Assert.Throws<ContentLoadException>(() => source.Open("../../etc/passwd"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
