using Velmora.Engine.Nodes;
using Velmora.Game.Core;

namespace Velmora.Game.Device.Ads;

/// <summary>
/// The second vendor's rewarded videos, with the same reward rules as <see cref="TapsellManager"/>. The game's own
/// flow never starts it; a build that prefers this vendor calls <see cref="Initialize"/>, <see cref="loadAd"/> and
/// <see cref="showAd"/>. Lives for the whole run; a later copy destroys itself.
/// </summary>
public sealed class TaplighManager(RewardedVideoServices services) : Component
{
    public static TaplighManager? instance;

    public string taplightAdUnitId = services.Settings.TaplighAdUnitId;

    /// <summary>Set by a load that returned a token, cleared by a load error or a paid view.</summary>
    public bool isAdReady;

    private IRewardedVideoScenes Scenes => services.Scenes;
    private TapsellAd _loaded = TapsellAd.Empty;

    /// <summary>The ready flag of the running manager, for the level scripts' <c>LoadTapligh()</c>.</summary>
    public static bool IsAdReady => instance?.isAdReady ?? false;

    protected override void Awake()
    {
        LongLived.Claim(ref instance, this, services.SceneManager.PersistentRoot);
    }

    protected override void OnDestroy()
    {
        LongLived.Release(ref instance, this);
    }

    public void Initialize() => services.Provider.Initialize(services.Settings.TaplighToken);

    public void loadAd()
    {
        services.Analytics.CustomEvent(AdStrings.ClickedOnAdButtonEvent);
        services.Provider.RequestAd(taplightAdUnitId, isCached: true, new AdRequestListener
        {
            OnAdAvailable = OnLoadReady,
            OnNoAdAvailable = () => OnLoadError(TaplighLoadError.NO_AD_READY),
            OnError = _ => OnLoadError(TaplighLoadError.INTERNAL_ERROR),
            OnNoNetwork = () => OnLoadError(TaplighLoadError.NO_INTERNET_ACCSSES),
            OnExpiring = _ => OnLoadError(TaplighLoadError.AD_UNIT_NOT_READY),
        });
    }

    public void showAd()
    {
        services.Analytics.CustomEvent(AdStrings.VideoShownEvent);
        // the buttons go off before the show: a show that fails at once turns them back on in its result
        if (Scenes.ActiveScene == SceneNames.Gameplay) Scenes.EnableFinishButtons(false);
        services.Provider.ShowAd(_loaded, AdShowOptions.Game, finish => OnShowResult((int)ToShowResult(finish)));
    }

    /// <summary>The load-ready listener: a token means an ad can be shown.</summary>
    public void OnLoadReady(TapsellAd token)
    {
        if (token.IsEmpty) return;
        _loaded = token;
        isAdReady = true;
    }

    public void OnLoadError(TaplighLoadError error)
    {
        _loaded = TapsellAd.Empty;
        isAdReady = false;
        services.Log.Info("Tapligh: load failed: " + error);
    }

    /// <summary>The vendor's result listener; a value outside its results is ignored.</summary>
    public void OnShowResult(int result)
    {
        if (result is < 0 or > 9) return;
        var status = (TaplighShowResult)result;
        services.Log.Info(AdStrings.ShowResultPrefix + status.ToString().Replace('_', ' '));

        string scene = Scenes.ActiveScene;
        // the Cookie scene has its own video button, so every level scene hides one
        if (scene != SceneNames.MainMenu) Scenes.HideGameplayVideoButton();
        if (status == TaplighShowResult.AD_VIEWED_COMPLETELY && isAdReady)
        {
            isAdReady = false;
            _loaded = TapsellAd.Empty;
            if (scene == SceneNames.MainMenu)
            {
                Scenes.OpenVideoRewardClaim(AdStrings.MenuRewardCoins, AdStrings.MenuRewardText);
                loadAd();
            }
            else
            {
                Scenes.DoublePrize();
            }
            services.Analytics.CustomEvent(AdStrings.AdViewedCompletelyEvent);
        }
        if (scene == SceneNames.Gameplay) Scenes.EnableFinishButtons(true);
    }

    /// <summary>The provider's finish report in the vendor's terms.</summary>
    public static TaplighShowResult ToShowResult(AdFinishResult finish) => finish switch
    {
        { completed: true, rewarded: true } => TaplighShowResult.AD_VIEWED_COMPLETELY,
        { completed: true } => TaplighShowResult.AD_VIDEO_CLOSED_AFTER_FULL_VIEW,
        { adId: "" } => TaplighShowResult.NO_AD_READY,
        _ => TaplighShowResult.AD_VIDEO_CLOSED_ON_VIEW,
    };
}
