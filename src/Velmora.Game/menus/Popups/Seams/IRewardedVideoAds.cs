namespace Velmora.Game.Menus.Popups;

/// <summary>The rewarded video of the free-coins list; the reward is paid by the ad's own handling.</summary>
public interface IRewardedVideoAds
{
    bool IsAdAvailable();
    void ShowAd();
}
