using System.Collections;
using Velmora.Engine.Nodes;
using Velmora.Engine.Preferences;
using Velmora.Engine.Sequences;
using Velmora.Game.Core;
using Velmora.Game.Device;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// A scene's popup hub. When it becomes active it pays queued referral coins and shows the notice of a left
/// online match, then keeps checking for the server's present and for a forced update; every other popup is
/// opened through it.
/// </summary>
public sealed class PopupManager(PopupSeams seams, IPreferencesStore preferences, ITamperProofClock clock) : InstanceComponent<PopupManager>
{
    public const float FirstCheckSeconds = 2f, PresentCheckSeconds = 3f, ForceUpdateCheckSeconds = 2f;

    public ClaimPrizePopup claimPrizePopup = null!;
    public SorryPopup sorryPopup = null!;
    public PresentPopup presentPopup = null!;
    public PrizeListPopup prizeListPopup = null!;
    public ReferralPopup referralPopup = null!;
    public ForceUpdatePopup forceUpdatePopup = null!;
    public AllLevelsFinishedPanel allLevelsFinishedPanel = null!;

    private SequenceHandle _presentChecks, _updateChecks;
    private long _lastUpdateFrame;

    private long Frame => Node.Host?.Clock.FrameCount ?? 0;

    public PopupSeams Seams { get; } = seams;

    public PopupNotices Notices => Seams.Notices;

    public ITamperProofClock Clock { get; } = clock;

    public PresentOffers Offers { get; } = new(preferences);

    public OnceGifts OnceGifts { get; } = new(preferences);

    public DailyGiftClock DailyGift { get; } = new(preferences, clock);

    public PendingReferralCoins ReferralCoins { get; } = new(preferences);

    /// <summary>How many friends' coins the claim popup is offering now; none are offered twice at once.</summary>
    private int _referralsOffered;

    /// <summary>
    /// Builds the hub and every popup, hidden, on a layer added to <paramref name="canvas"/> now; add it after the
    /// scene's own pieces so the popups lie above them.
    /// </summary>
    public static PopupManager Create(Node canvas, SceneContext context, PopupSeams? seams = null) =>
        PopupManagerBuilder.Build(canvas, context, seams ?? new PopupSeams());

    protected override void Start()
    {
        _lastUpdateFrame = Frame;
        Activate();
    }

    // updates stop while the hub is hidden, so a gap in them means it has just become active again
    protected override void Update(float deltaSeconds)
    {
        long frame = Frame;
        if (frame > _lastUpdateFrame + 1) Activate();
        _lastUpdateFrame = frame;
    }

    /// <summary>What happens whenever the hub becomes active: waiting notices first, then the repeating checks.</summary>
    public void Activate()
    {
        if (Notices.isReferralPrize)
        {
            // the coins are written down on arrival; a flag raised without them takes the last initial data's
            if (ReferralCoins.Coins.Count == 0) ReferralCoins.Add(Seams.InitialData.ReferralCoins);
            Notices.isReferralPrize = false;
        }
        OfferReferralCoins();
        if (Notices.hasLostFocus)
        {
            sorryPopup.ShowPopup(PopupTexts.LostFocus);
            Notices.hasLostFocus = false;
        }
        _presentChecks.Stop();
        _updateChecks.Stop();
        _presentChecks = StartSequence(Every(PresentCheckSeconds, CheckPresent));
        _updateChecks = StartSequence(Every(ForceUpdateCheckSeconds, CheckForceUpdate));
    }

    public void ShowClaimPrize(int coinCount, string text) => claimPrizePopup.Show(coinCount, text);

    /// <summary>Offers the friends' coins not yet claimed in one gift; they stay written down until it is claimed.</summary>
    private void OfferReferralCoins()
    {
        if (_referralsOffered > 0 || ReferralCoins.Coins is not { Count: > 0 } coins) return;
        _referralsOffered = coins.Count;
        var (sum, text) = ReferralPrize.For(coins);
        claimPrizePopup.Show(sum, text, () =>
        {
            ReferralCoins.RemoveFirst(_referralsOffered);
            _referralsOffered = 0;
        });
    }

    public void ShowAllLevelsFinishedPanel()
    {
        allLevelsFinishedPanel.Show();
        Seams.Menu.EnableVideoButton(false);
    }

    public void CloseAllLevelsFinishedPanel() => allLevelsFinishedPanel.Hide();

    public void ShowPrizeList() => prizeListPopup.Show();

    public void ShowReferralPopup() => referralPopup.Show();

    public void ShowReferralEntryPopup() => Seams.Menu.ShowReferralEntryPopup();

    /// <summary>Offers the first present of the initial data, at most its show count over all runs and once per run.</summary>
    public void CheckPresent()
    {
        if (!Notices.isShowPresentPopup || Seams.Menu.IsMenuTutorialRunning) return;
        if (Seams.InitialData.Presents is not [var present, ..]) return;
        if (!Offers.TryOffer(present)) return;
        Notices.isShowPresentPopup = false;
        presentPopup.Show(present);
    }

    public void CheckForceUpdate()
    {
        if (GameManager.instance is not { isForceUpdate: true } manager) return;
        manager.isForceUpdate = false;
        forceUpdatePopup.Show();
    }

    private static IEnumerator Every(float seconds, Action check)
    {
        yield return Wait.Seconds(FirstCheckSeconds);
        var between = Wait.Seconds(seconds);  // one wait, yielded again and again: a steady menu allocates nothing
        while (true)
        {
            check();
            yield return between;
        }
    }
}
