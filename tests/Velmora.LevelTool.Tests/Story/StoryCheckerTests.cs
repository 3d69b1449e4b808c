/*
 * Checks that the shipped story passes the checker, that the built JSON matches its sources byte
 * for byte, and that broken stories are reported. The shipped tests read the checkout through
 * StoryRepo, while the others write into a temporary folder. Fault cases start from the valid
 * three-episode list of Story(), or from the markdown of Source(), and damage it before the
 * checker or the command runs. Expected messages therefore depend on the numbers in those helpers,
 * such as eight lines per episode.
 */
using Velmora.Game.Core.Content;
using Velmora.LevelTool.StorySource;

namespace Velmora.LevelTool.Tests.Story;

public sealed class StoryCheckerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so theory rows get a folder of their own and
    /// cannot see each other's StoryJson.json.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-story-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ShippedStory_SourcesAndBuiltFile_PassTheChecker()
    {
        // Check takes either a folder of sources or a built JSON file; both forms must accept the
        // shipped story with the default minimum of episodes.
        Assert.Empty(StoryChecker.Check(StoryRepo.Sources));
        Assert.Empty(StoryChecker.Check(StoryRepo.StoryFile));
    }

    [Fact]
    public void ShippedStoryFile_IsExactlyWhatTheSourcesBuild()
    {
        // Run the build twice: the bytes must not depend on the run, and the committed file must not lag its sources.
        var problems = new List<string>();
        // Both reads add to the same problems list, so the one Assert.Empty below covers the two
        // runs.
        byte[] first = StoryJsonWriter.Write(StoryChecker.ReadSources(StoryRepo.Sources, problems).Select(e => e.Node));
        byte[] second = StoryJsonWriter.Write(StoryChecker.ReadSources(StoryRepo.Sources, problems).Select(e => e.Node));

        Assert.Empty(problems);
        Assert.Equal(first, second);
        // Raw bytes are compared, so a change in line endings or encoding fails too. Going through
        // a bool lets the failure show the command to run instead of a byte dump.
        Assert.True(first.AsSpan().SequenceEqual(File.ReadAllBytes(StoryRepo.StoryFile)),
            "StoryJson.json is out of date: run `Velmora.LevelTool story`");
    }

    [Fact]
    public void WrittenStory_LoadsThroughTheGamesContentReaderUnchanged()
    {
        var story = Story();
        // The file name must match the "StoryJson" passed to ReadStory below, which is given
        // without its extension.
        File.WriteAllBytes(Path.Combine(_folder, "StoryJson.json"), StoryJsonWriter.Write(story));

        var loaded = new ContentReader(new FolderContentSource(_folder)).ReadStory("StoryJson");

        // Comparing text rows keeps the result independent of how StoryNode and Dialog define
        // equality.
        Assert.Equal(Describe(story), Describe(loaded));
    }

    [Theory]
    [InlineData("gap", "episode 1 is missing")]
    [InlineData("twice", "episode 0 appears twice")]
    [InlineData("too few lines", "episode 2: 7 dialog lines, expected 8 to 25")]
    [InlineData("too many lines", "episode 2: 26 dialog lines")]
    [InlineData("arabic letters", "episode 2, dialog 3: the text uses Arabic")]
    [InlineData("latin question mark", "episode 2, dialog 3: the text uses Latin")]
    [InlineData("english text", "episode 2, dialog 3: the text is missing or not Persian")]
    [InlineData("empty break", "episode 2, dialog 3: a line break (&) leaves an empty line")]
    [InlineData("long bubble line", "episode 2, dialog 3: a bubble line of 91 characters")]
    [InlineData("index out of order", "episode 2, dialog 3: Index is 9, expected 3")]
    [InlineData("no title", "episode 2: the title is missing")]
    [InlineData("empty place", "episode 2: the place is missing or not Persian (write none")]
    [InlineData("unnamed speaker", "episode 2, dialog 3: the speaker's name is missing")]
    [InlineData("pose out of range", "99 is not a value of Pos")]
    [InlineData("too few episodes", "story: 2 episodes, at least 3 expected")]
    public void Check_BrokenStoryFile_ReportsTheProblemWithItsPlace(string fault, string expected)
    {
        var story = Story();
        // Taken before the switch so that most faults can edit one line. Its place, episode 2 and
        // dialog 3, is what the expected messages name.
        var line = story[2].Dialogs![3];
        switch (fault)
        {
            // The numbers become 0, 3, 2, so 1 is missing although there are still three episodes.
            case "gap": story[1].EpisodeNumber = 3; break;
            case "twice": story[1].EpisodeNumber = 0; break;
            // Removing the last line keeps the indexes 0 to 6 in order, so the count of 7 is the
            // fault and not the numbering.
            case "too few lines": story[2].Dialogs!.RemoveAt(7); break;
            // Adds indexes 8 to 25 to the existing eight lines: 8 + 18 = 26, one above the limit
            // of 25.
            case "too many lines": for (int i = 8; i < 26; i++) story[2].Dialogs!.Add(Line(i)); break;
            // These are the Arabic kaf and yeh, which look much like the Persian letters but have
            // other code points.
            case "arabic letters": line.Text = "كيك"; break;
            // The letters are Persian; only the question mark is the Latin one instead of ؟.
            case "latin question mark": line.Text = "چطوری?"; break;
            case "english text": line.Text = "hello"; break;
            // A single & splits a bubble into two lines, so two in a row leave an empty one
            // between them.
            case "empty break": line.Text = "سلام&&خداحافظ"; break;
            // With no & in the text, all 91 characters fall on one bubble line.
            case "long bubble line": line.Text = new string('ب', 91); break;
            case "index out of order": line.Index = 9; break;
            case "no title": story[2].Title = ""; break;
            case "empty place": story[2].Place = " "; break;
            case "unnamed speaker": line.CharacterNameFa = null; break;
            // The cast compiles although the enum has no such value, so the number reaches the
            // written JSON.
            case "pose out of range": line.Pos = (DialogEnums.Pos)99; break;
            // Leaves episodes 0 and 1, which have no gap, so the total is what falls short.
            case "too few episodes": story.RemoveAt(2); break;
        }
        string file = Path.Combine(_folder, "StoryJson.json");
        File.WriteAllBytes(file, StoryJsonWriter.Write(story));

        // The minimum equals the size of Story(), so the untouched list is just long enough and
        // removing one episode is not.
        var problems = StoryChecker.Check(file, minimumEpisodes: 3);

        // A problem starts with the file name, or with "story:" when it concerns the list as a
        // whole, as with too few episodes.
        Assert.Contains(problems, p => p.StartsWith("StoryJson.json", StringComparison.Ordinal) || p.StartsWith("story:", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Check_SourceFolder_PointsAtTheFileAndLine()
    {
        File.WriteAllText(Path.Combine(_folder, "episode-00.md"), Source(lines: 8));
        // Replace changes the pose on all eight lines, yet one problem is expected for this file.
        File.WriteAllText(Path.Combine(_folder, "episode-01.md"), Source(lines: 8).Replace("| Happy |", "| Glad |"));
        File.WriteAllText(Path.Combine(_folder, "episode-02.md"), Source(lines: 7));

        var problems = StoryChecker.Check(_folder, minimumEpisodes: 3);

        Assert.Equal(
        [
            "episode-01.md:6: unknown pose 'Glad' (one of " + string.Join(", ", Enum.GetNames<DialogEnums.Pos>()) + ")",
            "story: episode 1 is missing, so episodes after it are never told",
            "story: 2 episodes, at least 3 expected",
            "episode-02.md: 7 dialog lines, expected 8 to 25",
        ], problems);
    }

    [Fact]
    public void StoryCommand_WithABrokenEpisode_LeavesTheStoryFileAlone()
    {
        // The sources get a subfolder, so the target file does not lie among them.
        string source = Directory.CreateDirectory(Path.Combine(_folder, "src")).FullName;
        string target = Path.Combine(_folder, "StoryJson.json");
        File.WriteAllText(target, "[]");
        // Three lines are below the minimum of 8, which makes the build fail.
        File.WriteAllText(Path.Combine(source, "episode-00.md"), Source(lines: 3));
        var errors = new StringWriter();

        int exit = StoryCommand.Run([source, target], TextWriter.Null, errors);

        Assert.Equal(1, exit);
        // The old content must survive a failed build, so the command may write the target only
        // once the sources have passed.
        Assert.Equal("[]", File.ReadAllText(target));
        Assert.Contains("episode-00.md: 3 dialog lines", errors.ToString());
    }

    /// <summary>
    /// Builds new objects on each call, so a test can change its story freely.
    /// </summary>
    private static List<StoryNode> Story() => [Episode(0), Episode(1), Episode(2)];

    /// <summary>
    /// Eight lines is the lowest accepted count, so removing a single one already breaks the
    /// episode.
    /// </summary>
    private static StoryNode Episode(int number) => new()
    {
        EpisodeNumber = number,
        Title = "قسمت آزمایشی",
        Place = "ولمورا",
        Time = "none",
        Dialogs = Enumerable.Range(0, 8).Select(Line).ToList(),
    };

    private static Dialog Line(int index) => new()
    {
        Index = index,
        Text = "سلام،&خوش اومدی.",
        SFX = DialogEnums.SFX.none,
        LMR = DialogEnums.LMR.r,
        Pos = DialogEnums.Pos.Happy,
        CharacterNameFa = "مازیار",
        Character = DialogEnums.Character.maziyar,
    };

    /// <summary>
    /// The header is exactly five lines, which the expected line number in the folder test relies
    /// on. Columns are speaker, side, pose, sound and text.
    /// </summary>
    private static string Source(int lines) =>
        "---\ntitle: آزمایش\nplace: none\ntime: none\n---\n"
        + string.Concat(Enumerable.Repeat("maziyar | r | Happy | none | سلام\n", lines));

    /// <summary>
    /// Flattens a story into one row per episode followed by one per dialog. A field left out here
    /// would not be compared by the round trip test.
    /// </summary>
    private static IEnumerable<string> Describe(IEnumerable<StoryNode> story) => story.SelectMany(n =>
        new[] { $"{n.EpisodeNumber}|{n.Title}|{n.Place}|{n.Time}|{n.Background}|{n.BGM}" }
            .Concat(n.Dialogs!.Select(d => $"{d.Index}|{d.Text}|{d.SFX}|{d.LMR}|{d.Pos}|{d.CharacterNameFa}|{d.Character}")));
}
