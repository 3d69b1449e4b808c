namespace Velmora.Game.Device.Ads;

/// <summary>
/// A rewarded-video advertising SDK as the ad managers use it. Every callback arrives on the main thread, and a
/// show always ends with exactly one finish result, whether the video was watched, closed early or failed.
/// </summary>
public interface IRewardedVideoProvider
{
    void Initialize(string key);

    /// <summary>Asks for an ad in <paramref name="zoneId"/>; exactly one of the listener's reports follows.</summary>
    void RequestAd(string zoneId, bool isCached, AdRequestListener listener);

    /// <summary>Shows the ad a request returned; <paramref name="onFinished"/> gets the outcome once.</summary>
    void ShowAd(TapsellAd ad, AdShowOptions options, Action<AdFinishResult> onFinished);
}
