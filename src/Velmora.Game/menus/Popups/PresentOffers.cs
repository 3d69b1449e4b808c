using System.Globalization;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Menus.Popups;

/// <summary>How often a present may open by itself, and its one-time coin gift.</summary>
public sealed class PresentOffers(IPreferencesStore preferences)
{
    public int TimesOffered(PresentOffer present) => preferences.GetInt(PreferenceKeys.Presents(present.PresentId), 0);

    /// <summary>Counts an offer and says yes while the present was offered fewer than its show count.</summary>
    public bool TryOffer(PresentOffer present)
    {
        int offered = TimesOffered(present);
        if (offered >= present.ShowCount) return false;
        preferences.SetInt(PreferenceKeys.Presents(present.PresentId), offered + 1);
        return true;
    }

    /// <summary>
    /// The present's action button: the link to open, the coins to give (each present's once only, remembered
    /// at once) and whether the popup closes — it does when a link was opened or coins were given.
    /// </summary>
    public PresentPress Press(PresentOffer present)
    {
        string? link = string.IsNullOrEmpty(present.ExternalUrl) ? null : present.ExternalUrl;
        int coins = 0;
        string key = PreferenceKeys.PrizeClaimed(present.PresentId);
        if (present.Gift > 0 && !preferences.GetBool(key, false))
        {
            coins = present.Gift;
            preferences.SetBool(key, true);
        }
        return new PresentPress(link, coins, link is not null || coins > 0);
    }

    public static string GiftText(int coins) =>
        string.Format(CultureInfo.InvariantCulture, PopupTexts.PresentGift, coins);
}

/// <param name="Link">Address to open in the browser, or null.</param>
/// <param name="Coins">Coins to give now; 0 for none.</param>
public readonly record struct PresentPress(string? Link, int Coins, bool Closes);
