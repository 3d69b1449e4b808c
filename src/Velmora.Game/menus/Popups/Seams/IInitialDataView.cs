namespace Velmora.Game.Menus.Popups;

/// <summary>What the popups read of the server's last initial-data answer.</summary>
public interface IInitialDataView
{
    /// <summary>True once an initial-data answer was applied this run.</summary>
    bool HasInitialData { get; }

    /// <summary>Whether the partner-app button of the free-coins list is shown.</summary>
    bool Activator { get; }

    IReadOnlyList<PresentOffer> Presents { get; }

    /// <summary>The coins each friend who used the player's referral code brought.</summary>
    IReadOnlyList<int> ReferralCoins { get; }
}
