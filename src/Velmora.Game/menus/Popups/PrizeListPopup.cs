/*
 * Builds the scrollless list of ways to earn free coins and keeps its buttons in step with what
 * can be had now. Create makes the rows, the code field and the redeem button; Show opens the
 * popup and calls Refresh, which sets what is pressable, hides badges and the partner row, and
 * then spaces the rows. While it is open, FixedUpdate keeps asking whether a video is ready. Daily
 * and once-only gifts are paid through the manager's claim popup, while the video and gift code
 * are handed to their own services. The daily gift is shared with the spider through
 * DailyGiftClock.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// The free-coins list: the daily reward, a rewarded video, inviting friends, three once-only gifts (the channel,
/// the maker's other game, the partner app) and a gift-code field.
/// </summary>
public sealed class PrizeListPopup(PopupSeams seams, OnceGifts onceGifts, DailyGiftClock dailyGift, PopupManager manager) : InstanceComponent<PrizeListPopup>
{
    /// <summary>
    /// Paid by the daily row and printed on the daily and video pills. The spider pays the same
    /// daily gift from its own PrizeCoins, so a change here leaves the spider's sum as it was.
    /// </summary>
    public const int DailyRewardCoins = 25;

    public Button dailyRewardButton = null!, videoButton = null!, inviteButton = null!;
    public Button channelButton = null!, otherGameButton = null!, partnerAppButton = null!, redeemButton = null!;
    public Node channelBadge = null!, otherGameBadge = null!, partnerAppBadge = null!;
    public InputField codeField = null!;
    public PopupAnimation popupAnimation = null!;

    /// <summary>
    /// Row centres on the panel, with y growing downwards. Six rows 178 apart run from -560 to
    /// exactly 330, since 5 × 178 = 890; a row is 150 tall, so 28 stays free between neighbours.
    /// The code row sits below that range and is not moved by LayOutRows.
    /// </summary>
    private const float RowsTop = -560f, RowsLast = 330f, RowStep = 178f, CodeRowY = 510f;

    /// <summary>
    /// Filled by Row in building order, which is also the order LayOutRows stacks them in. The
    /// redeem button is made without Row and so stays out of it.
    /// </summary>
    private readonly List<Button> _rows = [];
    private ReadingDirection _direction;

    // from the prize pill's inner edge to the button's, about the caption's centre
    private const float CaptionRoomBesidePrize = 440f;

    public bool IsShown => Node.Active;

    public static PrizeListPopup Create(SceneContext context, Node parent, PopupSeams seams, OnceGifts onceGifts, DailyGiftClock dailyGift,
        PopupManager manager)
    {
        var ui = context.Ui;
        var root = PopupArt.Root(ui, parent, "PrizeListPopup");
        var size = new Vector2(920f, 1400f);
        var (panel, pop) = PopupArt.Frame(ui, root, size, PopupTexts.FreeCoinsTitle, Palette.Honey, Palette.HoneyDeep);
        var popup = root.AddComponent(new PrizeListPopup(seams, onceGifts, dailyGift, manager) { popupAnimation = pop });
        var direction = ReadingDirection.Of(context.Services.Language);
        // Must be set before the first Row call, because Row reads it to place the caption and the
        // badge.
        popup._direction = direction;
        float y = RowsTop;
        const float step = RowStep;
        popup.dailyRewardButton = popup.Row(ui, panel, "DailyReward", ref y, step, PopupTexts.DailyRewardButton, Palette.Mint, Palette.MintDeep,
            popup.DailyReward, DailyRewardCoins, out _);
        // The press only starts the ad; no coins are paid from here, although the pill names an
        // amount.
        popup.videoButton = popup.Row(ui, panel, "Video", ref y, step, PopupTexts.WatchVideoButton, Palette.Sky, Palette.SkyDeep,
            () => seams.Video.ShowAd(), DailyRewardCoins, out _);
        // With null coins the row gets an empty badge node without a pill, and nothing needs to
        // hold on to it.
        popup.inviteButton = popup.Row(ui, panel, "Invite", ref y, step, PopupTexts.InviteButton, Palette.Berry, Palette.BerryDeep,
            manager.ShowReferralPopup, null, out _);
        // The badge is kept so that Refresh and OnceGiftPressed can hide the pill once the gift is
        // spent, while the row itself remains and still opens its link.
        popup.channelButton = popup.Row(ui, panel, "Channel", ref y, step, PopupTexts.ChannelButton, Palette.Sky, Palette.SkyDeep,
            () => popup.OnceGiftPressed(OnceGift.Channel), OnceGifts.Coins, out popup.channelBadge);
        popup.otherGameButton = popup.Row(ui, panel, "OtherGame", ref y, step, PopupTexts.OtherGameButton, Palette.Rose, Palette.RoseDeep,
            () => popup.OnceGiftPressed(OnceGift.OtherGame), OnceGifts.Coins, out popup.otherGameBadge);
        popup.partnerAppButton = popup.Row(ui, panel, "PartnerApp", ref y, step, PopupTexts.PartnerAppButton, Palette.Cocoa, Palette.CocoaDeep,
            () => popup.OnceGiftPressed(OnceGift.PartnerApp), OnceGifts.Coins, out popup.partnerAppBadge);

        // the code is typed first, then redeemed: the field sits where a reader starts
        var fieldBack = ui.Panel(panel, "CodeField", new Vector2(direction.X(130f), CodeRowY), new Vector2(520f, 130f), Palette.Cream, Palette.CreamDim, 40f);
        // The collider covers the whole 520 by 130 panel, a little more than the 480 by 110 given
        // to the text.
        fieldBack.AddComponent(new Engine.Picking.RectCollider(new Vector2(520f, 130f)));
        popup.codeField = fieldBack.AddComponent(new InputField(context.Host.Gestures, context.Host.Input)
        {
            Size = new Vector2(480f, 110f),
            FontSize = 38f,
            TextColor = Palette.CocoaDeep,
            PlaceholderColor = Palette.Cocoa.WithAlpha(0.6f),
            CaretColor = Palette.CocoaDeep,
            Placeholder = PopupTexts.GiftCodePrompt,
        });
        // Field and button mirror together: before mirroring the field spans -130 to 390 and the
        // button -410 to -160, which leaves 30 between them in either direction.
        popup.redeemButton = ui.Button(panel, "Redeem", new Vector2(direction.X(-285f), CodeRowY), new Vector2(250f, 130f), Palette.Mint, Palette.MintDeep,
            PopupTexts.RedeemButton, 52f, popup.Redeem);
        PopupArt.CloseButton(ui, panel, size, popup.Close);
        return popup;
    }

    public void Show()
    {
        Node.Active = true;
        popupAnimation.Play();
        // Gifts may have been claimed or server data may have arrived since the last opening, so
        // the states are worked out again on each Show.
        Refresh();
    }

    public void Close() => Node.Active = false;

    /// <summary>What may be pressed and which gift badges still show.</summary>
    public void Refresh()
    {
        // Hidden until initial data has arrived and allows it. This has to be settled before
        // LayOutRows, which counts the active rows.
        partnerAppButton.Node.Active = seams.InitialData.HasInitialData && seams.InitialData.Activator;
        PopupArt.SetPressable(dailyRewardButton, dailyGift.IsDue(SpiderScript.HoursToNextSpidey));
        // Without a game manager or a referral code there is nothing to invite with, so the row
        // stays visible but cannot be pressed.
        PopupArt.SetPressable(inviteButton, !string.IsNullOrEmpty(GameManager.instance?.playerExtra.ReferralCode));
        channelBadge.Active = onceGifts.IsBadgeShown(OnceGift.Channel);
        otherGameBadge.Active = onceGifts.IsBadgeShown(OnceGift.OtherGame);
        partnerAppBadge.Active = onceGifts.IsBadgeShown(OnceGift.PartnerApp);
        PopupArt.SetPressable(videoButton, seams.Video.IsAdAvailable());
        LayOutRows();
    }

    // a hidden row leaves no hole: the shown ones spread over the list's height
    private void LayOutRows()
    {
        var shown = _rows.Where(r => r.Node.Active).ToList();
        // With six rows the step is 890 / 5 = 178. With five, 890 / 4 = 222.5 is capped at 213.6
        // so the gaps do not grow too wide. A single row takes step 0, which also avoids dividing
        // by zero.
        float step = shown.Count > 1 ? MathF.Min(RowStep * 1.2f, (RowsLast - RowsTop) / (shown.Count - 1)) : 0f;
        // Centres the block in the height the cap left unused: five rows span 854.4 of 890, so
        // they start 17.8 lower, at -542.2. A single row lands in the middle, at -115.
        float top = RowsTop + (RowsLast - RowsTop - step * (shown.Count - 1)) / 2f;
        for (int i = 0; i < shown.Count; i++) shown[i].Node.Position = new Vector2(0f, top + i * step);
    }

    /// <summary>
    /// A video can become ready or run out while the list is open, so this one button is checked
    /// again on each fixed step instead of waiting for Refresh.
    /// </summary>
    protected override void FixedUpdate(float fixedDeltaSeconds) =>
        PopupArt.SetPressable(videoButton, seams.Video.IsAdAvailable());

    public void DailyReward()
    {
        // the spider and this button share one daily gift
        if (!dailyGift.IsDue(SpiderScript.HoursToNextSpidey)) return;
        manager.ShowClaimPrize(DailyRewardCoins, PopupTexts.DailyReward);
        // Marking the gift spends it for the spider too, and it has to come before the shop button
        // is updated, since that button is lit by whether the gift is still due.
        dailyGift.MarkClaimed();
        seams.Menu.SetShopButtonState();
        PopupArt.SetPressable(dailyRewardButton, false);
    }

    /// <summary>
    /// The link opens on each press, but coins are paid only when Claim returns true. The badge
    /// goes in both cases. Both switches treat any value other than Channel and OtherGame as the
    /// partner app, so a new gift needs its own arm in each.
    /// </summary>
    public void OnceGiftPressed(OnceGift gift)
    {
        seams.Urls.Open(gift switch
        {
            OnceGift.Channel => seams.Links.TelegramChannel,
            OnceGift.OtherGame => seams.Links.TarnwickStorePage,
            _ => seams.Links.MelodrinStorePage,
        });
        if (onceGifts.Claim(gift)) manager.ShowClaimPrize(OnceGifts.Coins, OnceGifts.Text(gift));
        (gift switch { OnceGift.Channel => channelBadge, OnceGift.OtherGame => otherGameBadge, _ => partnerAppBadge }).Active = false;
    }

    /// <summary>
    /// Passes the text on exactly as typed, empty included; any answer comes from the service.
    /// </summary>
    public void Redeem() => seams.GiftCodes.RedeemCode(codeField.Text);

    /// <summary>
    /// Makes one row at y, then moves y on by step so that the next call lands below it. Caption
    /// and badge lie on opposite sides of the button and swap with the reading direction.
    /// </summary>
    private Button Row(UiKit ui, Node panel, string name, ref float y, float step, string label, Rgba top, Rgba bottom, Action onClick,
        int? coins, out Node badge)
    {
        var button = ui.Button(panel, name, new Vector2(0f, y), new Vector2(780f, 150f), top, bottom, label, 54f, onClick);
        var caption = button.Node.FindChild("Label")!;
        caption.Position = new Vector2(_direction.X(90f), -4f);
        badge = UiKit.Child(button.Node, "Badge", new Vector2(_direction.X(-260f), 0f));
        if (coins is { } amount)
        {
            // a larger text size shrinks the caption beside the prize rather than under it
            caption.GetComponent<TextNode>()!.Room = new Vector2(CaptionRoomBesidePrize, 120f);
            ui.Panel(badge, "Pill", Vector2.Zero, new Vector2(210f, 96f), Palette.CocoaDeep.WithAlpha(0.55f), Palette.CocoaDeep.WithAlpha(0.75f), 48f);
            PopupArt.Coin(ui, badge, new Vector2(-62f, 0f), 70f);
            var text = UiKit.Label(badge, "Amount", Numbers.Signed(amount),
                new Vector2(30f, -4f), 48f, Palette.Honey);
            // Keeps the sign and digits in left-to-right order when the interface reads right to
            // left.
            text.RightToLeft = false;
            // the row's words give way before the coin pill (-365 to -155) at a larger text size
            caption.GetComponent<TextNode>()!.Room = new Vector2(460f, 130f);
        }
        y += step;
        _rows.Add(button);
        return button;
    }
}
