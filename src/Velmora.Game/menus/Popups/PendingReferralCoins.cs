using System.Globalization;
using Velmora.Engine.Preferences;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// Coins friends brought by using the player's referral code. The server hands each reward over only once, so
/// the coins are written down as they arrive and struck off only when the player claims them: a claim popup
/// lost to a scene change, a quit or a crash is offered again on the next menu instead of taking the coins with it.
/// </summary>
public sealed class PendingReferralCoins(IPreferencesStore preferences)
{
    public const string PreferenceKey = "PendingReferralCoins";

    /// <summary>One entry per friend, in the order they arrived.</summary>
    public IReadOnlyList<int> Coins => Read();

    public void Add(IEnumerable<int> coinsPerFriend)
    {
        var all = Read();
        all.AddRange(coinsPerFriend.Where(c => c >= 0));
        Write(all);
    }

    /// <summary>Strikes off the first <paramref name="count"/> friends, the ones a claim has just paid.</summary>
    public void RemoveFirst(int count)
    {
        var all = Read();
        all.RemoveRange(0, Math.Clamp(count, 0, all.Count));
        Write(all);
    }

    // an entry that is not a plain amount is dropped rather than stopping the others being paid
    private List<int> Read() =>
        preferences.GetString(PreferenceKey).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int coins) ? coins : -1)
            .Where(coins => coins >= 0)
            .ToList();

    private void Write(List<int> all)
    {
        if (all.Count == 0) preferences.DeleteKey(PreferenceKey);
        else preferences.SetString(PreferenceKey, string.Join(',', all.Select(c => c.ToString(CultureInfo.InvariantCulture))));
        preferences.Flush();
    }
}
