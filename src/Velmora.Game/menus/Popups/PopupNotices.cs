namespace Velmora.Game.Menus.Popups;

/// <summary>
/// Requests other screens leave for the next popup manager to act on. One object lives for the whole run, so a
/// flag set during an online match or by a server answer is still there when the main menu opens; each flag is
/// cleared when acted on.
/// </summary>
public sealed class PopupNotices
{
    /// <summary>The initial data carried coins for friends who used the player's referral code.</summary>
    public bool isReferralPrize;

    /// <summary>The player left an online match.</summary>
    public bool hasLostFocus;

    /// <summary>The initial data carried presents.</summary>
    public bool isShowPresentPopup;
}
