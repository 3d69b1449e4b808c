/*
 * Checks that analytics events are appended to a file as one JSON object per line, by reading the
 * lines back and parsing each one.
 */
using System.Text.Json;
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Each_event_is_one_json_line()
    {
        var analytics = new JsonLinesAnalytics(_dir.Path);

        // Two awkward values: NaN has no JSON number form and must become text, and the raw line
        // break must be escaped or it would split the event over two lines.
        analytics.CustomEvent("Build : 1.2", new Dictionary<string, object?> { ["level"] = 7, ["ratio"] = double.NaN, ["mode"] = "Cookie\nMode" });
        analytics.ErrorEvent("DEV_REP GetAppExist: missing");

        string[] lines = File.ReadAllLines(analytics.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("Build : 1.2", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(7, first.RootElement.GetProperty("data").GetProperty("level").GetInt32());
        Assert.Equal("NaN", first.RootElement.GetProperty("data").GetProperty("ratio").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        // An error event given only a message is written with the level "warning".
        Assert.Equal("warning", second.RootElement.GetProperty("level").GetString());
    }
}
