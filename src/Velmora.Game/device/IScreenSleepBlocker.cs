namespace Velmora.Game.Device;

/// <summary>Keeps the screen from dimming or sleeping while the game runs.</summary>
public interface IScreenSleepBlocker
{
    void KeepAwake();
}
