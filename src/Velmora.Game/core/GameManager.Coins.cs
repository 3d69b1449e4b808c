namespace Velmora.Game.Core;

// Coin deduction and the coin counters of the scenes.
public sealed partial class GameManager
{
    private static readonly string[] ScenesWithCoinCounter =
        [SceneNames.MainMenu, SceneNames.Gameplay, SceneNames.OnlineGameplay, SceneNames.CookieMode];

    private readonly Dictionary<string, ICoinDisplay> _coinDisplays = new(StringComparer.Ordinal);

    /// <summary>A scene's coin counter, refreshed by <see cref="SetUiElements"/> while that scene is active.</summary>
    public void RegisterCoinDisplay(string sceneName, ICoinDisplay display) => _coinDisplays[sceneName] = display;

    /// <summary>Forgets <paramref name="display"/> when its scene goes away.</summary>
    public void UnregisterCoinDisplay(ICoinDisplay display)
    {
        foreach (var (scene, registered) in _coinDisplays)
        {
            if (!ReferenceEquals(registered, display)) continue;
            _coinDisplays.Remove(scene);
            return;
        }
    }

    /// <summary>Refreshes the coin counter of the active scene; other scenes have none and nothing happens.</summary>
    public void SetUiElements()
    {
        string? scene = Services.Scenes.ActiveScene?.Name;
        if (scene is null || Array.IndexOf(ScenesWithCoinCounter, scene) < 0) return;
        if (_coinDisplays.TryGetValue(scene, out var display)) display.SetUiElements();
    }

    /// <summary>Takes <paramref name="cost"/> coins (callers check the price first), saves and refreshes the counter.</summary>
    public void DeductCoins(int cost)
    {
        player.CoinCount -= cost;
        SavePlayer();
        SetUiElements();
    }
}
