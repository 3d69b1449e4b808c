namespace Velmora.Game.Device;

/// <summary>A short message shown over the game for a moment (the phone's toast).</summary>
public interface IToastService
{
    void Show(string text);
}
