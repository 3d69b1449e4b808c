using Velmora.Game.Device;

namespace Velmora.Game.Web;

/// <summary>
/// Gives the tamper-proof clock the time of every server answer (its HTTP Date). A server on this computer reads
/// the same system clock the player can move, so its time is taken only while the clock has no anchor yet: after
/// that the monotonic clock carries the time forward and setting the system clock ahead changes nothing.
/// </summary>
public sealed class ServerTimeAnchor(bool serverOnThisComputer)
{
    public void Seen(DateTimeOffset? serverTime, ITamperProofClock? clock)
    {
        if (serverTime is not { } time || clock is null) return;
        if (serverOnThisComputer && clock.IsTrusted) return;
        clock.OnServerTime(time.UtcDateTime);
    }
}
