using Velmora.Game.Device;

namespace Velmora.Game.Menus.Popups;

/// <summary>The device clock, for hosts without a tamper-proof one; it never claims to be trusted.</summary>
public sealed class SystemClockFallback(TimeProvider time) : ITamperProofClock
{
    public DateTime Now => time.GetUtcNow().LocalDateTime;
    public bool IsTrusted => false;
    public void OnServerTime(DateTime serverTime) { }
}
