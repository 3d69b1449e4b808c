namespace Velmora.Game.Core.Platform;

/// <summary>Keeps the display from dimming or sleeping while the game runs.</summary>
public interface IScreenWakeLock
{
    void KeepScreenOn();
}
