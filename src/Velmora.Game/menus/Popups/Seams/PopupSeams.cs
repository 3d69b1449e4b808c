using Velmora.Game.Device;

namespace Velmora.Game.Menus.Popups;

/// <summary>The popups' partners elsewhere in the game and on the device. Each defaults to one that does nothing visible.</summary>
public sealed class PopupSeams
{
    /// <summary>One object for the whole run (see <see cref="PopupNotices"/>); a fresh one here only suits tests and previews.</summary>
    public PopupNotices Notices { get; init; } = new();

    /// <summary>The daily gift's clock; without one the device clock serves, untrusted.</summary>
    public ITamperProofClock? Clock { get; init; }

    public ICoinBox CoinBox { get; init; } = new DirectCoinBox();
    public IUrlOpener Urls { get; init; } = new NoUrlOpener();
    public ILocalNotifications Notifications { get; init; } = new NoLocalNotifications();
    public IRewardedVideoAds Video { get; init; } = new NoRewardedVideoAds();
    public IGiftCodeService GiftCodes { get; init; } = new NoGiftCodeService();
    public IPresentImages Images { get; init; } = new NoPresentImages();
    public IReferralSharing Sharing { get; init; } = new NoReferralSharing();
    public IInitialDataView InitialData { get; init; } = new InitialDataResultView();
    public IMenuHooks Menu { get; init; } = new NoMenuHooks();
    public PopupLinks Links { get; init; } = new();

    /// <summary>The application's persistent data folder, where present pictures are kept; null keeps none.</summary>
    public string? DataFolder { get; init; }
}
