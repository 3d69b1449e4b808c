namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>The rewarded video that can triple a level's coins.</summary>
public interface IRewardedVideo
{
    bool IsAdAvailable();

    void ShowAd();
}
