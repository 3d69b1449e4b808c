using System.Globalization;
using Velmora.Game.Device.Ads;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Rewarded video on the desktop: the game's own "house ad" announcing its features, played by
/// <see cref="HouseAdPlayback"/> and drawn by <see cref="HouseAdOverlay"/>. It answers like an SDK would: an
/// ad is available only after initialisation and while a window can show it, each handle shows once, and a show
/// with a stale handle or during another show fails at once without a reward. No vendor, no revenue.
/// </summary>
public sealed class HouseAdProvider(HouseAdPlayback playback, Func<bool> canShow) : IRewardedVideoProvider
{
    public const string NotInitialized = "not initialised";

    private readonly HashSet<string> _issued = [];
    private int _served;

    public bool IsInitialized { get; private set; }

    public void Initialize(string key) => IsInitialized = !string.IsNullOrWhiteSpace(key);

    public void RequestAd(string zoneId, bool isCached, AdRequestListener listener)
    {
        if (!IsInitialized)
        {
            listener.OnError(NotInitialized);
            return;
        }
        if (!canShow())
        {
            listener.OnNoAdAvailable();
            return;
        }
        string id = "house-" + (++_served).ToString(CultureInfo.InvariantCulture);
        _issued.Add(id);
        listener.OnAdAvailable(new TapsellAd(id, zoneId));
    }

    public void ShowAd(TapsellAd ad, AdShowOptions options, Action<AdFinishResult> onFinished)
    {
        // a handle is good for one show, as with the vendors' SDKs
        if (!_issued.Remove(ad.adId) || !playback.Start(ad, onFinished))
            onFinished(new AdFinishResult(ad.adId, ad.zoneId, completed: false, rewarded: false));
    }
}
