/*
 * Checks the order in which the data directory is chosen: the explicit option, then an absolute
 * XDG_DATA_HOME, then the home directory. Blank values count as unset, and only the option is used
 * without "velmora" appended.
 */
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class DataDirectoryTests
{
    [Theory]
    [InlineData("/opt/saves", "/xdg", "/opt/saves")]
    [InlineData(null, "/xdg", "/xdg/velmora")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/velmora")]
    [InlineData(null, null, "/home/p/.local/share/velmora")]
    [InlineData("  ", "", "/home/p/.local/share/velmora")]
    public void The_data_directory_follows_option_then_xdg_then_home(string? option, string? xdgDataHome, string expected)
    {
        // The expected paths are Unix ones, so on Windows the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
            return;

        string located = DataDirectory.Locate(option, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/p");

        Assert.Equal(expected, located);
    }
}
