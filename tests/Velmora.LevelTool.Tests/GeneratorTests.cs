/*
 * Runs the level generator and the validator end to end on the repository's lexicon, with small
 * level targets and temporary folders. GeneratorTests checks that generated files pass validation
 * and that the seed fixes the output. ValidateCommandTests generates a folder that passes, changes
 * one file in it and reads the command's exit code and text.
 */
using Velmora.LevelTool.Commands;
using Velmora.LevelTool.Generation;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Solving;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Tests;

public sealed class GeneratorTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("velmora-levels-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    /// <summary>
    /// Each name gets its own subfolder, so several runs in one test do not overwrite each other.
    /// </summary>
    private string Generate(int seed, string name)
    {
        string dir = Path.Combine(_temp, name);
        GenerateCommand.Generate(RepositoryFolders.Lexicon, dir, seed, LevelTargets.Small, TextWriter.Null);
        return dir;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(20260101)]
    public void Generated_levels_pass_the_validator(int seed)
    {
        string dir = Generate(seed, "run");
        var persian = LexiconLoader.LoadPersian(RepositoryFolders.Lexicon, null, TextWriter.Null);
        var english = LexiconLoader.LoadEnglish(RepositoryFolders.Lexicon);
        // The small targets do not make the shipped number of levels, so the count check is off.
        // The word indexes let the validator search tile boards for a second solution.
        var options = new ValidationOptions(RequireShippedCounts: false, persian, english,
            PersianWords: WordIndex.Accepted(persian), EnglishWords: WordIndex.Accepted(english));
        var problems = new ContentValidator(options).Validate(dir).Select(p => p.ToString()).ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public void The_same_seed_gives_the_same_bytes_and_another_seed_other_levels()
    {
        string a = Generate(5, "a"), b = Generate(5, "b"), c = Generate(6, "c");
        var files = Directory.GetFiles(a).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // The names come from the first folder alone, so the count keeps the loop from passing on
        // a short or empty list.
        Assert.Equal(11, files.Count);
        foreach (string? file in files)
            Assert.Equal(File.ReadAllBytes(Path.Combine(a, file!)), File.ReadAllBytes(Path.Combine(b, file!)));
        // One differing file is enough to show that the seed reaches the output.
        Assert.NotEqual(File.ReadAllBytes(Path.Combine(a, "cookie-levels-en.json")), File.ReadAllBytes(Path.Combine(c, "cookie-levels-en.json")));
    }
}

public sealed class ValidateCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("velmora-validate-").FullName;

    /// <summary>
    /// xUnit calls the constructor for each case, so one case's damage never reaches the next.
    /// </summary>
    public ValidateCommandTests() =>
        GenerateCommand.Generate(RepositoryFolders.Lexicon, _dir, 3, LevelTargets.Small, TextWriter.Null);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(null, 0, "is sound")]
    [InlineData("[{\"PatternIdd\":1}]", 1, "patterns-fa: entry 0: unknown member \"PatternIdd\"")]
    [InlineData("{\"PatternId\":1}", 1, "patterns-fa: is not a JSON array")]
    [InlineData("[{\"PatternId\":\"one\"}]", 1, "patterns-fa: the game cannot load it")]
    [InlineData("[1,", 1, "patterns-fa: is not valid JSON")]
    [InlineData("", 1, "patterns-fa: is missing")]
    public void Validate_prints_one_line_per_problem_and_fails_on_any(string? patterns, int exitCode, string expected)
    {
        string file = Path.Combine(_dir, "patterns-fa.json");
        // Null leaves the generated file as it is; an empty string deletes it, which is how the
        // missing-file case is made.
        if (patterns == "") File.Delete(file);
        else if (patterns is not null) File.WriteAllText(file, patterns);
        var output = new StringWriter();
        var error = new StringWriter();
        // The folder holds the small targets, so without --any-count the level counts could be
        // reported even in the untouched case.
        int code = ValidateCommand.Run(["--dir", _dir, "--any-count"], output, error);
        Assert.Equal(exitCode, code);
        // The two writers are joined, so the test does not fix which of them gets the line.
        Assert.Contains(expected, output.ToString() + error.ToString(), StringComparison.Ordinal);
    }
}
