/*
 * Holds the reward that DoublePrize offers when no level-end popup is showing, plus fixed event
 * names.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Device.Ads;

/// <summary>Texts and event names of the rewarded videos.</summary>
public static class AdStrings
{
    public const int MenuRewardCoins = 25;
    /// <summary>
    /// Both languages spell out 25 literally, so changing MenuRewardCoins means editing them too.
    /// </summary>
    public static readonly UiText MenuRewardText =
        new(" 25 سکه هدیه برای تماشای کامل ویدئو",
            " 25 free coins for watching the whole video");

    public const string VideoShownEvent = "VideoShown";
    public const string AdViewedCompletelyEvent = "AdViewedCompletely";
    public const string ClickedOnAdButtonEvent = "ClickedOnAdButton";

    public const string ShowResultPrefix = "SHOW AD RESULT : ";
}
