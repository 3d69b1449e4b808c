namespace Velmora.Game.Device;

/// <summary>A clock the player cannot move by changing the device time.</summary>
public interface ITamperProofClock
{
    /// <summary>Current local time, from the last server time seen advanced by a monotonic clock when one is known.</summary>
    DateTime Now { get; }

    /// <summary>False while no server time has been seen and <see cref="Now"/> falls back to the system clock.</summary>
    bool IsTrusted { get; }

    /// <summary>Records a time the server sent.</summary>
    void OnServerTime(DateTime serverTime);
}
