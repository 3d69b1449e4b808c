namespace Velmora.Game.Device.Ads;

/// <summary>How a show ended: only a view that is both completed and rewarded pays.</summary>
public sealed record AdFinishResult(string adId, string zoneId, bool completed, bool rewarded)
{
    public bool Pays => completed && rewarded;
}
