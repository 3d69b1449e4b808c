namespace Velmora.Game.Device.Ads;

/// <summary>The SDK's handle of one ready ad; an empty <see cref="adId"/> means no ad is held.</summary>
public sealed class TapsellAd(string adId, string zoneId)
{
    public static readonly TapsellAd Empty = new("", "");

    public readonly string adId = adId;
    public readonly string zoneId = zoneId;

    public bool IsEmpty => string.IsNullOrEmpty(adId);
}
