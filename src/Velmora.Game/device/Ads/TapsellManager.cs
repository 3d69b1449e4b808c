using Velmora.Engine.Nodes;
using Velmora.Game.Core;

namespace Velmora.Game.Device.Ads;

/// <summary>
/// The rewarded videos the game plays: holds at most one ready ad, shows it from the free-coins list or the level
/// end, and pays a full view — 25 coins in the menu, the level's coins twice more in a level. Lives for the whole
/// run; a later copy destroys itself.
/// </summary>
public sealed class TapsellManager(RewardedVideoServices services) : Component
{
    public static TapsellManager? instance;

    public TapsellAd ad = TapsellAd.Empty;

    private IRewardedVideoScenes Scenes => services.Scenes;

    protected override void Awake()
    {
        LongLived.Claim(ref instance, this, services.SceneManager.PersistentRoot);
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        services.Provider.Initialize(services.Settings.TapsellAppKey);
        LoadAd();
    }

    protected override void OnDestroy()
    {
        LongLived.Release(ref instance, this);
    }

    public bool IsAdAvailable() => !ad.IsEmpty;

    /// <summary>Asks for a cached ad unless one is held; failures are logged and leave no ad.</summary>
    public void LoadAd()
    {
        if (IsAdAvailable()) return;
        services.Provider.RequestAd(services.Settings.TapsellZoneId, isCached: true, new AdRequestListener
        {
            OnAdAvailable = available => ad = available,
            OnNoAdAvailable = () => services.Log.Info("Tapsell: no ad available"),
            OnError = error => services.Log.Info("Tapsell: ad request failed: " + error),
            OnNoNetwork = () => services.Log.Info("Tapsell: no network"),
            OnExpiring = expiring => services.Log.Info("Tapsell: ad expiring: " + expiring.adId),
        });
    }

    public void ShowAd()
    {
        if (!IsAdAvailable()) return;
        services.Analytics.CustomEvent(AdStrings.VideoShownEvent);
        // nothing else on the level-end popup may be pressed while the video plays
        if (Scenes.ActiveScene == SceneNames.Gameplay) Scenes.EnableFinishButtons(false);
        services.Provider.ShowAd(ad, AdShowOptions.Game, OnAdShowFinished);
    }

    /// <summary>The SDK's reward listener: runs once at the end of every show.</summary>
    public void OnAdShowFinished(AdFinishResult result)
    {
        ad = TapsellAd.Empty;
        string scene = Scenes.ActiveScene;
        bool inMenu = scene == SceneNames.MainMenu;
        if (!inMenu) Scenes.HideGameplayVideoButton();

        if (result.Pays)
        {
            if (inMenu)
            {
                Scenes.OpenVideoRewardClaim(AdStrings.MenuRewardCoins, AdStrings.MenuRewardText);
                LoadAd();
            }
            else
            {
                Scenes.DoublePrize();
            }
            services.Analytics.CustomEvent(AdStrings.AdViewedCompletelyEvent);
        }
        else if (inMenu)
        {
            LoadAd();
        }

        // inside a level no new ad is asked for: the next level start asks
        if (scene == SceneNames.Gameplay) Scenes.EnableFinishButtons(true);
    }
}
