using System.Globalization;

namespace Velmora.Game.Menus.Popups;

/// <summary>The coins friends brought by using the player's referral code, paid as one gift.</summary>
public static class ReferralPrize
{
    public static (int Coins, string Text) For(IReadOnlyList<int> coinsPerFriend)
    {
        int sum = coinsPerFriend.Sum();
        return (sum, string.Format(CultureInfo.InvariantCulture, PopupTexts.ReferralPrize, sum, coinsPerFriend.Count));
    }
}
