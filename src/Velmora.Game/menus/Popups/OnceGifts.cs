using Velmora.Engine.Preferences;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// The three once-only gifts of the free-coins list. Nothing checks that the player joined or installed
/// anything; the press itself earns the gift. A restored account never gets them again.
/// </summary>
public sealed class OnceGifts(IPreferencesStore preferences)
{
    public const int Coins = 50;

    public bool AccountRecovered => preferences.GetBool(PreferenceKeys.AccountRecovered, false);

    public bool IsClaimed(OnceGift gift) => preferences.GetBool(Key(gift), false);

    /// <summary>The coin badge on the gift's button: shown while the gift can still be earned.</summary>
    public bool IsBadgeShown(OnceGift gift) => !IsClaimed(gift) && !AccountRecovered;

    /// <summary>True when the press earns the coins; the gift is marked taken either way.</summary>
    public bool Claim(OnceGift gift)
    {
        bool earns = IsBadgeShown(gift);
        preferences.SetBool(Key(gift), true);
        return earns;
    }

    public static string Text(OnceGift gift) => gift switch
    {
        OnceGift.Channel => PopupTexts.ChannelGift,
        OnceGift.OtherGame => PopupTexts.OtherGameGift,
        _ => PopupTexts.PartnerAppGift,
    };

    public static string Key(OnceGift gift) => gift switch
    {
        OnceGift.Channel => PreferenceKeys.IsTelegramJoinedClaimed,
        OnceGift.OtherGame => PreferenceKeys.IsTarnwickClaimed,
        _ => PreferenceKeys.IsMelodrinClaimed,
    };
}
