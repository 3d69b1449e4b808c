using Velmora.Engine.Preferences;
using Velmora.Game.Core.Profile;
using Velmora.Game.Device;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// When the daily gift is due: when none was ever taken, or when strictly more than the given hours passed since
/// the last one — both times read from the clock the player cannot move. A stored time ahead of that clock (the
/// device clock was set forward for a claim) keeps the gift away until the clock has really passed it.
/// </summary>
public sealed class DailyGiftClock(IPreferencesStore preferences, ITamperProofClock clock)
{
    public bool IsDue(int hoursBetweenGifts)
    {
        var last = TimeManager.ReadTimestamp(preferences, PreferenceKeys.LastSpideyTimeNew, DateTime.MinValue);
        if (last == DateTime.MinValue) return true;
        // in UTC, so a daylight-saving change between the two does not shift the day by an hour
        return clock.Now.ToUniversalTime() - last.ToUniversalTime() > TimeSpan.FromHours(hoursBetweenGifts);
    }

    public void MarkClaimed() => TimeManager.WriteTimestamp(preferences, PreferenceKeys.LastSpideyTimeNew, clock.Now);
}
