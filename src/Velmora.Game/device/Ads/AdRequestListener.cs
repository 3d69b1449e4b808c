namespace Velmora.Game.Device.Ads;

/// <summary>The reports an ad request can end with.</summary>
public sealed class AdRequestListener
{
    public required Action<TapsellAd> OnAdAvailable { get; init; }
    public required Action OnNoAdAvailable { get; init; }
    public required Action<string> OnError { get; init; }
    public required Action OnNoNetwork { get; init; }
    public required Action<TapsellAd> OnExpiring { get; init; }
}
