namespace Velmora.Game.Device.Ads;

/// <summary>What the ad managers do to the screens around a video: the only places a reward touches.</summary>
public interface IRewardedVideoScenes
{
    /// <summary>Name of the scene on screen ("MainMenu", "Gameplay", "CookieMode", …).</summary>
    string ActiveScene { get; }

    /// <summary>The level-end popup's buttons, off while a video plays.</summary>
    void EnableFinishButtons(bool isActive);

    /// <summary>Hides the level scene's video button once a video has been used.</summary>
    void HideGameplayVideoButton();

    /// <summary>A full view at the level end: the level's coins are paid twice more.</summary>
    void DoublePrize();

    /// <summary>A full view in the menu: the claim popup offering <paramref name="coins"/>.</summary>
    void OpenVideoRewardClaim(int coins, string text);
}
