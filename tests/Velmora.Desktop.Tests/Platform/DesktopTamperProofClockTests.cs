/*
 * Checks a clock that starts from a server time and then advances by the monotonic counter, not by
 * the wall clock. Each test opens clocks over one temporary folder, one manual time source and a
 * boot id it can change. Opening another clock plays a restart, which has to pick up the anchor
 * saved by the earlier OnServerTime call. When the anchor no longer fits, the clock falls back to
 * system time and reports itself untrusted.
 */
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class DesktopTamperProofClockTests : IDisposable
{
    private static readonly DateTime Server = new(2026, 5, 10, 8, 0, 0, DateTimeKind.Utc);

    private readonly TempDataDir _dir = new();
    private readonly ManualTimeProvider _time = new();
    /// <summary>
    /// Read through a lambda on each request, so a test can change the boot after the anchor was
    /// written.
    /// </summary>
    private string _boot = "boot-1";

    public void Dispose() => _dir.Dispose();

    private DesktopTamperProofClock Open() => new(_time, new ClockAnchorFile(_dir.Path, () => _boot));

    [Fact]
    public void Without_a_server_time_it_follows_the_system_clock_untrusted()
    {
        var clock = Open();

        Assert.False(clock.IsTrusted);
        Assert.Equal(_time.Wall.UtcDateTime, clock.UtcNow);
        Assert.Equal(_time.Wall.UtcDateTime + TimeSpan.FromHours(3.5), clock.Now);
    }

    [Fact]
    public void Moving_the_system_clock_does_not_move_it()
    {
        var clock = Open();
        clock.OnServerTime(Server);

        _time.Wall += TimeSpan.FromDays(3);
        // The counter runs at 1000 ticks a second, so this is 90 seconds; the three-day jump above
        // must leave no trace.
        _time.Ticks += 90_000;

        Assert.True(clock.IsTrusted);
        Assert.Equal(Server + TimeSpan.FromSeconds(90), clock.UtcNow);
    }

    [Fact]
    public void A_server_time_without_a_kind_is_read_as_local_time()
    {
        var clock = Open();

        // This is 11:30 with no kind; taking off the zone's 3:30 gives 08:00 UTC again.
        clock.OnServerTime(DateTime.SpecifyKind(Server + TimeSpan.FromHours(3.5), DateTimeKind.Unspecified));

        Assert.Equal(Server, clock.UtcNow);
    }

    [Fact]
    public void The_anchor_carries_over_to_a_restart_in_the_same_boot()
    {
        Open().OnServerTime(Server);
        _time.Pass(TimeSpan.FromMinutes(10));

        var restarted = Open();

        Assert.True(restarted.IsTrusted);
        Assert.Equal(Server + TimeSpan.FromMinutes(10), restarted.UtcNow);
    }

    /// <summary>
    /// Each action spoils an anchor that was good until then. The counter starts at 1,000,000, so
    /// setting it to 10 puts it before the moment of anchoring.
    /// </summary>
    public static TheoryData<string, Action<DesktopTamperProofClockTests>> UnusableAnchors() => new()
    {
        { "another boot", test => test._boot = "boot-2" },
        { "boot unknown", test => test._boot = null! },
        { "monotonic clock went back", test => test._time.Ticks = 10 },
        { "damaged file", test => File.WriteAllText(test._dir.File(ClockAnchorFile.FileName), "{\"ServerUtc\":") },
        { "not an anchor", test => File.WriteAllText(test._dir.File(ClockAnchorFile.FileName), "[]") },
    };

    [Theory]
    [MemberData(nameof(UnusableAnchors))]
    public void An_anchor_that_cannot_be_trusted_is_ignored(string why, Action<DesktopTamperProofClockTests> spoil)
    {
        Open().OnServerTime(Server);
        _time.Pass(TimeSpan.FromMinutes(10));
        spoil(this);

        var restarted = Open();

        Assert.False(restarted.IsTrusted, why);
        Assert.Equal(_time.Wall.UtcDateTime, restarted.UtcNow);
    }
}
