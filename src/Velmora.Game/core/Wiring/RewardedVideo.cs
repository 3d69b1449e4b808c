using Velmora.Game.Device.Ads;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Core.Wiring;

/// <summary>The screens' rewarded video is the ad manager's; without one there is simply no video to offer.</summary>
public sealed class RewardedVideo : IRewardedVideo, IRewardedVideoAds
{
    public bool IsAdAvailable() => TapsellManager.instance?.IsAdAvailable() ?? false;

    public void ShowAd() => TapsellManager.instance?.ShowAd();
}
