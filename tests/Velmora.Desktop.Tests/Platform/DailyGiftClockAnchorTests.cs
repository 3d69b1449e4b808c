using Velmora.Desktop.Platform;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Web;

namespace Velmora.Desktop.Tests.Platform;

/// <summary>The daily gift on the desktop clock, anchored on the times of the server's answers.</summary>
public sealed class DailyGiftClockAnchorTests : IDisposable
{
    private readonly TempDataDir _dir = new();
    private readonly ManualTimeProvider _time = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(false)] // a shared server: its own clock, untouched by the player
    [InlineData(true)]  // the game's own server on this computer: its Date follows the moved system clock
    public void SettingTheSystemClockForward_BringsNoGift_UntilADayHasReallyPassed(bool serverOnThisComputer)
    {
        var clock = new DesktopTamperProofClock(_time, new ClockAnchorFile(_dir.Path, () => "boot-1"));
        var anchor = new ServerTimeAnchor(serverOnThisComputer);
        var gift = new DailyGiftClock(new JsonFilePreferencesStore(_dir.Path), clock);
        var serverNow = _time.Wall;
        anchor.Seen(serverNow, clock);
        gift.MarkClaimed();

        // the player sets the computer two days ahead; a minute really passes and the server answers again
        _time.Wall += TimeSpan.FromDays(2);
        _time.Ticks += 60_000;
        serverNow += TimeSpan.FromMinutes(1);
        anchor.Seen(serverOnThisComputer ? _time.Wall : serverNow, clock);
        bool dueAfterCheating = gift.IsDue(24);
        _time.Pass(TimeSpan.FromHours(24));

        Assert.False(dueAfterCheating);
        Assert.True(gift.IsDue(24));
        Assert.True(File.Exists(Path.Combine(_dir.Path, "clock-anchor.json")));
    }
}
