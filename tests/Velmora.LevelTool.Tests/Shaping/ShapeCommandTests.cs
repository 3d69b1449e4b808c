/*
 * Drives the shape command through in-memory streams and checks its output text, exit code and
 * error text. The expected strings hold joined letter forms in left-to-right display order, so a
 * number that ends a Persian line comes first in the output.
 */
using System.Text;
using Velmora.LevelTool.Shaping;

namespace Velmora.LevelTool.Tests.Shaping;

public class ShapeCommandTests
{
    private static (int Code, string Output, string Errors) Run(string input, params string[] args)
    {
        using var stdin = new MemoryStream(Encoding.UTF8.GetBytes(input));
        using var stdout = new MemoryStream();
        var errors = new StringWriter();
        int code = ShapeCommand.Run(args, stdin, stdout, errors);
        return (code, Encoding.UTF8.GetString(stdout.ToArray()), errors.ToString());
    }

    /// <summary>
    /// In سلام the ل and ا merge into one glyph, so four letters give three. The second case also
    /// shows that CRLF input comes out with plain newlines, that a blank line is kept, and that
    /// --digits turns 5 into ۵.
    /// </summary>
    [Theory]
    [InlineData("سلام\nمرحله 5\n", new string[0], "ﻡﻼﺳ\n5 ﻪﻠﺣﺮﻣ\n")]
    [InlineData("مرحله 5\r\n\r\nHi\n", new[] { "--digits" }, "۵ ﻪﻠﺣﺮﻣ\n\nHi\n")] // one output line per input line
    [InlineData("کلاس", new string[0], "ﺱﻼﮐ\n")]                               // a last line without newline still counts
    public void Shape_WritesEachLinesVisualForm(string input, string[] args, string expected)
    {
        var (code, output, _) = Run(input, args);

        Assert.Equal(0, code);
        Assert.Equal(expected, output);
    }

    [Fact]
    public void Shape_RejectsUnknownOption()
    {
        var (code, output, errors) = Run("سلام\n", "--bogus");

        // A bad option must stop the command before it writes any shaped text.
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains("--bogus", errors);
    }
}
