namespace Velmora.Game.Device.Ads;

/// <summary>
/// The vendors' ids and keys: settings of a build, never code. The defaults only have the right shape; a build
/// with real accounts passes its own.
/// </summary>
public sealed class AdSettings
{
    /// <summary>Initialisation key of the first vendor: 70 lower-case Latin letters.</summary>
    public string TapsellAppKey { get; init; } = new('v', 70);

    /// <summary>Rewarded-video zone: 24 lower-case hexadecimal digits.</summary>
    public string TapsellZoneId { get; init; } = "0000000000000000000000ad";

    /// <summary>Initialisation token of the second vendor: 30 upper-case letters and digits.</summary>
    public string TaplighToken { get; init; } = "VELMORA0000000000000000000000T";

    /// <summary>Ad unit of the second vendor: 30 upper-case hexadecimal digits.</summary>
    public string TaplighAdUnitId { get; init; } = "0000000000000000000000000000AD";
}
