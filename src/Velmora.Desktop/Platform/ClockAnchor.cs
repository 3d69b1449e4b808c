namespace Velmora.Desktop.Platform;

/// <summary>A server time and the monotonic timestamp taken when it arrived, within one boot of the machine.</summary>
public sealed record ClockAnchor(DateTime ServerUtc, long Timestamp, long TimestampFrequency, string BootId);
