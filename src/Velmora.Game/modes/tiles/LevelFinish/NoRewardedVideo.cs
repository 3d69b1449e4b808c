/*
 * Reports that no ad is available and ignores requests to show one.
 */
namespace Velmora.Game.Modes.Tiles.LevelFinish;

public sealed class NoRewardedVideo : IRewardedVideo
{
    public bool IsAdAvailable() => false;

    public void ShowAd() { }
}
