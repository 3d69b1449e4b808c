namespace Velmora.Game.Core;

/// <summary>A scene's coin counter; the scene registers it with <see cref="GameManager.RegisterCoinDisplay"/>.</summary>
public interface ICoinDisplay
{
    /// <summary>Writes the current counts into the scene's texts.</summary>
    void SetUiElements();
}
