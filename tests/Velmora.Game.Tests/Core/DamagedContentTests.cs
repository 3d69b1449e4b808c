/*
 * Feeds ContentReader whole files from memory through BytesContent and checks what survives. With
 * a report callback the reader hands problems to it and goes on; without one the first problem is
 * thrown as a ContentLoadException. The table-driven test builds its damage from Level and Good,
 * while the last test cuts real shipped files in half and reads them through Numbers, which picks
 * the reader method by file name. No test shares state, since every run makes its own reader and
 * problem list.
 */
using System.Text;
using Velmora.Game.Core.Content;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Core;

/// <summary>
/// The damaged-content table, run against the game's own reader: one bad file or entry costs only what it holds.
/// Each row damages a file of three Cookie levels (numbers 0, 1, 2).
/// </summary>
public sealed class DamagedContentTests
{
    /// <summary>
    /// Inside this class the name hides System.IO.Path, so file path calls have to be written with
    /// their full namespace.
    /// </summary>
    private const string Path = "Levels/cookie-levels-fa";

    /// <summary>
    /// Builds one level as JSON text. The number also ends the id, so n must stay a single digit:
    /// Level(1) gives "f040001". Passing cells such as "x,y" damages only the cell list and leaves
    /// LevelNumber readable.
    /// </summary>
    private static string Level(int n, string cells = "1,2") =>
        $$"""{"LevelId":"f04000{{n}}","LevelNumber":{{n}},"Letters":["س","ر"],"Answers":["سر"],"AnswersCellNumbers":["{{cells}}"]}""";

    private static readonly string Good = $"[{Level(0)},{Level(1)},{Level(2)}]";

    public static TheoryData<string, byte[], int[], int[], bool> Rows() => new()
    {
        // name, file, readable level numbers, stand-in numbers, reported
        { "intact", Utf8(Good), [0, 1, 2], [], false },
        { "byte-order mark", [0xEF, 0xBB, 0xBF, .. Utf8(Good)], [0, 1, 2], [], false },
        { "cells not numbers", Utf8($"[{Level(0)},{Level(1, "x,y")},{Level(2)}]"), [0, 2], [1], true },
        { "cut inside the second level", Utf8(Good[..(Good.IndexOf("f040001", StringComparison.Ordinal) + 3)]), [0], [], true },
        { "cut after the list began", Utf8("["), [], [], true },
        { "text after the list", Utf8(Good + "]junk"), [0, 1, 2], [], true },
        { "number not a number", Utf8($"[{Level(0)},{Level(1).Replace("\"LevelNumber\":1", "\"LevelNumber\":\"one\"")},{Level(2)}]"), [0, 2], [], true },
        { "null entry", Utf8($"[{Level(0)},null,{Level(2)}]"), [0, 2], [], true },
        { "invalid UTF-8 in a level", [.. Utf8($"[{Level(0)},{Level(1)}"[..^3]), 0xFF, .. Utf8($"\"]}},{Level(2)}]")], [0, 2], [1], true },
        { "lone surrogate in a level", Utf8($"[{Level(0)},{Level(1).Replace("\"سر\"]", "\"\\ud800\"]")},{Level(2)}]"), [0, 2], [1], true },
        { "deep nesting in a level", Utf8($"[{Level(0)},{{\"Answers\":{new string('[', 5000)}{new string(']', 5000)}}},{Level(2)}]"), [0, 2], [], true },
        { "NUL bytes inside", Utf8($"[{Level(0)},\0\0\0,{Level(2)}]"), [0], [], true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_damaged_file_keeps_its_good_levels(string name, byte[] file, int[] readable, int[] standIns, bool reported)
    {
        var problems = new List<ContentLoadException>();
        var reader = new ContentReader(new BytesContent(Path, file), problems.Add);

        var levels = reader.ReadCookieLevels(Path);

        // Sequence equality also checks order, so surviving levels must come out in file order.
        Assert.Equal(readable, levels.Where(l => !l.IsUnreadable).Select(l => l.LevelNumber));
        Assert.Equal(standIns, levels.Where(l => l.IsUnreadable).Select(l => l.LevelNumber));
        // The comparison binds tighter than ==, so this reads reported == (problems.Count > 0).
        // The row name is the failure message.
        Assert.True(reported == problems.Count > 0, name);
        Assert.All(problems, p => Assert.Equal(Path, p.ResourcePath));
    }

    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x00, 0x00, 0x00 })]
    [InlineData(new byte[] { 0x9C, 0x3F, 0x01, 0xD7, 0x7B })]
    [InlineData(new byte[] { (byte)'n', (byte)'u', (byte)'l', (byte)'l' })]
    [InlineData(new byte[] { (byte)'{', (byte)'}' })]
    public void A_file_that_is_not_a_list_fails_alone(byte[] file)
    {
        // A callback is given here, yet the read must still throw: with no list at all there are
        // no entries to keep.
        var reader = new ContentReader(new BytesContent(Path, file), _ => { });

        var e = Assert.Throws<ContentLoadException>(() => reader.ReadCookieLevels(Path));
        Assert.Equal(Path, e.ResourcePath);
    }

    [Fact]
    public void Without_a_report_the_reader_stays_strict_for_the_level_tool()
    {
        var reader = new ContentReader(new BytesContent(Path, Utf8($"[{Level(0)},{Level(1, "x,y")}]")));

        var e = Assert.Throws<ContentLoadException>(() => reader.ReadCookieLevels(Path));
        // Entries are counted from zero, so the second level, the one with cells "x,y", is entry
        // 1.
        Assert.Contains("entry 1", e.Message);
    }

    [Theory]
    [InlineData("patterns-fa")]
    [InlineData("donut1-levels-fa")]
    [InlineData("bonza-levels-fa")]
    [InlineData("cookie-levels-fa")]
    public void A_shipped_file_cut_in_half_keeps_the_entries_before_the_cut(string name)
    {
        byte[] whole = File.ReadAllBytes(System.IO.Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", name + ".json"));
        var problems = new List<ContentLoadException>();

        // With a null report the reader is strict, so this line also proves that the shipped file
        // has no damaged entry.
        var all = Numbers(name, whole, null);
        var kept = Numbers(name, whole[..(whole.Length / 2)], problems.Add);

        // At least one entry must survive and at least one must be lost, or the cut would have
        // proved nothing.
        Assert.InRange(kept.Count, 1, all.Count - 1);
        Assert.Equal(all.Take(kept.Count), kept);
        Assert.Single(problems);
    }

    // the numbers of the file's entries in file order, read as the game reads that kind of file
    private static List<int> Numbers(string name, byte[] file, Action<ContentLoadException>? report)
    {
        string path = ContentPaths.Resource(name);
        var reader = new ContentReader(new BytesContent(path, file), report);
        // The name prefix chooses the reader method; donut1 and bonza files both fall through to
        // the general level reader.
        if (name.StartsWith("patterns", StringComparison.Ordinal)) return reader.ReadPatterns(path).ConvertAll(p => p.PatternId);
        if (name.StartsWith("cookie", StringComparison.Ordinal)) return reader.ReadCookieLevels(path).ConvertAll(l => l.LevelNumber);
        return reader.ReadGeneralLevels(path).ConvertAll(l => l.LevelNumber);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private sealed class BytesContent(string path, byte[] bytes) : IContentSource
    {
        /// <summary>
        /// Every call opens a new stream at position zero, and a path other than the given one
        /// yields null.
        /// </summary>
        public Stream? Open(string resourcePath) => resourcePath == path ? new MemoryStream(bytes) : null;
    }
}
