/*
 * Checks that CommandLineOptions.Parse turns an argument array into either a set of options or an
 * error, with the other side of the result left null. Good lines are compared as whole
 * CommandLineOptions values, so an argument that also changes an unrelated property fails its row.
 * Bad lines must give the usage exit code, a message that contains the stated fragment, and the
 * closing hint about --help.
 */
using Velmora.Desktop.CommandLine;

namespace Velmora.Desktop.Tests.CommandLine;

public sealed class CommandLineOptionsTests
{
    /// <summary>
    /// A property missing from a row's initializer must keep its default. A value may follow its
    /// option as the next argument or after an equals sign, and in the second form "/tmp/a b" keeps
    /// its space. Zero is the lowest delay accepted here, since the bad lines refuse -1.
    /// </summary>
    public static TheoryData<string[], CommandLineOptions> GoodLines() => new()
    {
        { [], new CommandLineOptions() },
        { ["--data-dir", "/tmp/v"], new CommandLineOptions { DataDir = "/tmp/v" } },
        { ["--data-dir=/tmp/a b"], new CommandLineOptions { DataDir = "/tmp/a b" } },
        { ["--scene", "CookieMode"], new CommandLineOptions { Scene = "CookieMode" } },
        { ["--screenshot", "shot.png", "--after", "2.5"], new CommandLineOptions { ScreenshotFile = "shot.png", ScreenshotDelaySeconds = 2.5 } },
        { ["--after", "0"], new CommandLineOptions { ScreenshotDelaySeconds = 0 } },
        { ["-h"], new CommandLineOptions { ShowHelp = true } },
        { ["--help", "--offline"], new CommandLineOptions { ShowHelp = true, Offline = true } },
        { ["--version"], new CommandLineOptions { ShowVersion = true } },
        { ["--frame-stats", "--scene", "MainMenu"], new CommandLineOptions { FrameStats = true, Scene = "MainMenu" } },
        { ["--frame-stats", "--check-redraw"], new CommandLineOptions { FrameStats = true, CheckRedraw = true } },
        { ["--server", "https://example.org/velmora"], new CommandLineOptions { ServerUrl = new Uri("https://example.org/velmora") } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_command_lines_give_their_options(string[] args, CommandLineOptions expected)
    {
        var result = CommandLineOptions.Parse(args);

        Assert.Null(result.Error);
        Assert.Equal(0, result.ExitCode);
        Assert.Equal(expected, result.Options);
    }

    [Theory]
    [InlineData("--after abc", "'--after' needs a number")]
    [InlineData("--after -1", "'--after' needs a number")]
    [InlineData("--after NaN", "'--after' needs a number")]
    [InlineData("--after", "'--after' needs a value")]
    [InlineData("--scene --offline", "'--scene' needs a value")]
    [InlineData("--data-dir=", "'--data-dir' needs a value")]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--scene a --scene b", "more than once")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--help=yes", "takes no value")]
    [InlineData("--frame-stats=1", "takes no value")]
    [InlineData("--server ftp://host/x", "http or https")]
    [InlineData("--offline --server https://host/x", "cannot be used together")]
    public void Bad_command_lines_say_what_is_wrong(string line, string expected)
    {
        // Splitting at each space means a row cannot hold an argument that contains one.
        // "--data-dir=" stays a single argument with an empty value, while "--after" alone gives
        // an array with nothing after the option; both must be reported as a missing value.
        var result = CommandLineOptions.Parse(line.Split(' '));

        Assert.Null(result.Options);
        Assert.Equal(CommandLineParseResult.UsageErrorExitCode, result.ExitCode);
        Assert.Contains(expected, result.Error);
        Assert.EndsWith("Try '--help' for the options.", result.Error);
    }
}
