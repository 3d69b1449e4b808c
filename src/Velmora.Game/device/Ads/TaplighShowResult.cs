namespace Velmora.Game.Device.Ads;

/// <summary>How a show of the second vendor ended; 0–9 are the vendor's results (its own spellings).</summary>
public enum TaplighShowResult
{
    NO_INTERNET_ACSSES = 0,
    BAD_TOKEN_USED = 1,
    NO_AD_READY = 2,
    INTERNAL_ERROR = 3,
    AD_AVAILABLE = 4,
    AD_VIEWED_COMPLETELY = 5,
    AD_CLICKED = 6,
    AD_IMAGE_CLOSED = 7,
    AD_VIDEO_CLOSED_AFTER_FULL_VIEW = 8,
    AD_VIDEO_CLOSED_ON_VIEW = 9,
}
