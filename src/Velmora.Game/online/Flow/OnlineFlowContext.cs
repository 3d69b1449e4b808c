using Velmora.Engine.Preferences;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Profile;
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Online.Flow;

/// <summary>What every online screen works with, resolved once when the screens are built.</summary>
public sealed class OnlineFlowContext(SceneContext scene, OnlineFlowSeams seams, IOnlineRequests requests, IConnectionCheck connection,
    Random random)
{
    public SceneContext Scene { get; } = scene;
    public OnlineFlowSeams Seams { get; } = seams;
    public IOnlineRequests Requests { get; } = requests;
    public IConnectionCheck Connection { get; } = connection;
    public Random Random { get; } = random;
    public IInfoLog Log => Seams.Log;
    public IPreferencesStore Preferences => Scene.Services.Preferences;

    /// <summary>An analytics event; by default the game's analytics service.</summary>
    public void Track(string eventName)
    {
        if (Seams.TrackEvent is { } track) track(eventName);
        else Scene.Services.Analytics.CustomEvent(eventName);
    }

    public int OnlinePlayCount => Preferences.GetInt(PreferenceKeys.OnlinePlayCount);

    public int Coins => GameManager.instance?.player.CoinCount ?? 0;

    /// <summary>Says that coins ran short for a match or an item and offers the rewarded video.</summary>
    public Core.Ui.CoinShortfallPanel? coinShortfall;

    /// <summary>Tells the player <paramref name="price"/> coins are needed; without the panel only the sound says so.</summary>
    public void ShowCoinShortfall(int price)
    {
        if (coinShortfall is { } panel) panel.Show(price);
        else GameManager.instance?.PlayNotEnoughCoinClip();
    }

    public static OnlineConfig? Config => Web.InitialDataWebServices.result.OnlineConfig;

    public static void PlaySound(SoundManager.sounds sound) => SoundManager.instance?.PlaySound(sound);

    /// <summary>Adds coins (a refund or a prize) and saves the profile.</summary>
    public static void AddCoins(int coins)
    {
        if (GameManager.instance is not { } manager) return;
        manager.player.CoinCount += coins;
        manager.SavePlayer();
        manager.SetUiElements();
    }
}
