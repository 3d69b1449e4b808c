using System.Globalization;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// The notice of coins won, through which every coin gift of the game is paid: the coins reach the profile when
/// the player claims them. Gifts that come while one is open wait their turn, so none is lost or paid twice.
/// </summary>
public sealed class ClaimPrizePopup(ICoinBox coinBox) : InstanceComponent<ClaimPrizePopup>
{
    public int coinCount;
    public string description = "";
    public TextNode coinText = null!;
    public TextNode descriptionText = null!;
    public Button claimButton = null!;
    public PopupAnimation popupAnimation = null!;
    public Node sunburst = null!;

    private readonly PopupQueue<(int Coins, string Text, Action? Claimed)> _gifts = new();

    public bool IsShown => Node.Active;

    /// <summary>Gifts waiting behind the one shown.</summary>
    public int Waiting => _gifts.Waiting;

    public static ClaimPrizePopup Create(UiKit ui, Node parent, ICoinBox coinBox)
    {
        var root = PopupArt.Root(ui, parent, "ClaimPrizePopup");
        var size = new Vector2(860f, 980f);
        var (panel, pop) = PopupArt.Frame(ui, root, size, PopupTexts.CoinsWon, Palette.Honey, Palette.HoneyDeep);
        var popup = root.AddComponent(new ClaimPrizePopup(coinBox) { popupAnimation = pop });
        popup.sunburst = ui.Picture(panel, "Sunburst", ui.Art.Star(256, Palette.Honey.WithAlpha(0.28f)), new Vector2(0f, -190f), new Vector2(520f));
        ui.Picture(panel, "Glow", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.5f)), new Vector2(0f, -190f), new Vector2(440f));
        var pile = PopupArt.CoinPile(ui, panel, new Vector2(0f, -190f), 300f);
        pile.TweenLocalPosition(new Vector2(0f, -206f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        popup.sunburst.TweenRotation(360f, 12f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        popup.coinText = UiKit.Label(panel, "Coins", "", new Vector2(0f, 20f), 110f, Palette.Honey);
        // "+" leads the number as in "+۱۵۰", so the amount is laid out left to right in Persian digits
        popup.coinText.RightToLeft = false;
        popup.coinText.PersianDigits = true;
        popup.descriptionText = UiKit.Label(panel, "Description", "", new Vector2(0f, 180f), 50f, Palette.Cream, FontWeight.Medium,
            boxWidth: 760f);
        popup.claimButton = ui.Button(panel, "Claim", new Vector2(0f, size.Y / 2f - 115f), new Vector2(460f, 150f), Palette.Mint,
            Palette.MintDeep, PopupTexts.Claim, 64f, popup.Claim);
        return popup;
    }

    /// <summary>
    /// Opens the popup for <paramref name="coins"/> with its <paramref name="text"/>, or queues it behind the open one;
    /// <paramref name="claimed"/> runs once the coins are paid.
    /// </summary>
    public void Show(int coins, string text, Action? claimed = null)
    {
        if (_gifts.Enqueue((coins, text, claimed))) Open(coins, text);
    }

    /// <summary>Pays the coins shown through the coin counter and closes (or shows the next gift).</summary>
    public void Claim()
    {
        if (!IsShown) return;
        coinBox.IncrementCoins(coinCount);
        _gifts.Current.Claimed?.Invoke();
        if (_gifts.TryAdvance(out var next)) Open(next.Coins, next.Text);
        else Node.Active = false;
    }

    private void Open(int coins, string text)
    {
        coinCount = coins;
        description = text;
        coinText.Text = Numbers.Signed(coins);
        descriptionText.Text = text;
        Node.Active = true;
        popupAnimation.Play();
        coinText.Node.Scale = Vector2.One;
        coinText.Node.TweenPunchScale(new Vector2(0.25f), 0.6f).SetDelay(PopupAnimation.Seconds);
    }
}
