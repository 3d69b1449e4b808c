namespace Velmora.Desktop.Tests.Platform;

/// <summary>A clock the test moves by hand: the wall clock and the monotonic clock separately.</summary>
public sealed class ManualTimeProvider : TimeProvider
{
    public static readonly TimeZoneInfo Tehran = TimeZoneInfo.CreateCustomTimeZone("test+03:30", TimeSpan.FromHours(3.5), "test", "test");

    public DateTimeOffset Wall { get; set; } = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public long Ticks { get; set; } = 1_000_000;

    public override DateTimeOffset GetUtcNow() => Wall;

    public override long GetTimestamp() => Ticks;

    public override long TimestampFrequency => 1000;

    public override TimeZoneInfo LocalTimeZone => Tehran;

    /// <summary>Real time passing: both clocks move.</summary>
    public void Pass(TimeSpan span)
    {
        Wall += span;
        Ticks += (long)span.TotalMilliseconds;
    }
}
