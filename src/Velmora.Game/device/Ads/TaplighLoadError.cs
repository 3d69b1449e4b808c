namespace Velmora.Game.Device.Ads;

/// <summary>Why the second vendor could not load its ad unit (the vendor's own spellings).</summary>
public enum TaplighLoadError
{
    NO_INTERNET_ACCSSES = 0,
    BAD_TOKEN_USED = 1,
    AD_UNIT_DISABLED = 2,
    AD_UNIT_NOT_FOUND = 3,
    INTERNAL_ERROR = 4,
    NO_AD_READY = 5,
    AD_UNIT_NOT_READY = 6,
}
