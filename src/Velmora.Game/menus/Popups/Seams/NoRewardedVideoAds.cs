namespace Velmora.Game.Menus.Popups;

/// <summary>No video ever ready, so the video button stays unpressable.</summary>
public sealed class NoRewardedVideoAds : IRewardedVideoAds
{
    public bool IsAdAvailable() => false;
    public void ShowAd() { }
}
