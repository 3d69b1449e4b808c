using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>
/// The time the game trusts for daily rewards: the last server time seen, advanced by the monotonic clock
/// (which the player cannot set), so changing the computer's date or time zone does not move it. With no
/// server time this run, an anchor stored earlier in the same boot is used; failing that, the system clock,
/// with <see cref="IsTrusted"/> false.
/// </summary>
public sealed class DesktopTamperProofClock : ITamperProofClock
{
    private readonly TimeProvider _time;
    private readonly ClockAnchorFile? _anchorFile;
    private DateTime _anchorUtc;
    private long _anchorTimestamp;

    /// <param name="time">Wall clock and monotonic timestamps; <see cref="TimeProvider.System"/> outside tests.</param>
    /// <param name="anchorFile">Where the anchor survives restarts within one boot; null keeps it in memory only.</param>
    public DesktopTamperProofClock(TimeProvider time, ClockAnchorFile? anchorFile = null)
    {
        _time = time;
        _anchorFile = anchorFile;
        if (anchorFile?.Load() is { } stored && IsUsable(stored))
        {
            _anchorUtc = DateTime.SpecifyKind(stored.ServerUtc, DateTimeKind.Utc);
            _anchorTimestamp = stored.Timestamp;
            IsTrusted = true;
        }
    }

    public bool IsTrusted { get; private set; }

    /// <summary>The current time in UTC.</summary>
    public DateTime UtcNow => IsTrusted
        ? _anchorUtc + _time.GetElapsedTime(_anchorTimestamp)
        : _time.GetUtcNow().UtcDateTime;

    public DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, _time.LocalTimeZone);

    /// <summary>Takes a server time as the new anchor. A time without a kind is read as the local time of this machine.</summary>
    public void OnServerTime(DateTime serverTime)
    {
        // GetUtcOffset, unlike ConvertTimeToUtc, does not throw for a local time that falls in a daylight-saving gap
        _anchorUtc = serverTime.Kind == DateTimeKind.Utc
            ? serverTime
            : DateTime.SpecifyKind(serverTime - _time.LocalTimeZone.GetUtcOffset(serverTime), DateTimeKind.Utc);
        _anchorTimestamp = _time.GetTimestamp();
        IsTrusted = true;
        _anchorFile?.Save(_anchorUtc, _anchorTimestamp, _time.TimestampFrequency);
    }

    // a timestamp from the future or another tick rate means the monotonic clock is not the one the anchor was taken on
    private bool IsUsable(ClockAnchor stored) =>
        stored.TimestampFrequency == _time.TimestampFrequency && stored.Timestamp <= _time.GetTimestamp();
}
