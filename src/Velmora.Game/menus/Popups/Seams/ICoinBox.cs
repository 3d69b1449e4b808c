namespace Velmora.Game.Menus.Popups;

/// <summary>The scene's coin counter, which adds won coins to the profile with its swell.</summary>
public interface ICoinBox
{
    void IncrementCoins(int coins);
}
