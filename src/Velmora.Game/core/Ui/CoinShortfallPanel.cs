using System.Globalization;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// Tells the player that coins ran short and offers the ways to more: the rewarded video when one is held and,
/// where the screen has it, the free-coins list. Hidden until <see cref="Show"/>.
/// </summary>
public sealed class CoinShortfallPanel : Component
{
    public TextNode messageText = null!;
    public TextNode adviceText = null!;
    public Button videoButton = null!;
    public Button freeCoinsButton = null!;
    public Node card = null!;
    /// <summary>Whether a rewarded video is held now.</summary>
    public Func<bool> isVideoAvailable = () => false;
    public Action showVideo = () => { };
    /// <summary>Opens the free-coins list; null where the screen has none.</summary>
    public Action? openFreeCoins;

    public bool IsShown => Node.Active;

    private const float FirstRowY = -40f, SecondRowY = 120f;

    /// <summary>The last offer shown, for the screens' tests.</summary>
    public CoinShortfall? Offer { get; private set; }

    public static CoinShortfallPanel Create(Node canvas, UiKit ui)
    {
        var root = UiKit.Child(canvas, "CoinShortfallPanel", Vector2.Zero);
        var size = new Vector2(Engine.Scenes.Camera.DesignWidth, Engine.Scenes.Camera.DesignHeight);
        var veil = ui.Picture(root, "Veil", ui.Art.VerticalGradient(4, 4, Palette.Veil.WithAlpha(0.75f), Palette.Veil.WithAlpha(0.75f)),
            new Vector2(540f, 960f), size);
        veil.AddComponent(new RectCollider(size)); // taps stay on the panel
        var card = ui.Panel(root, "Card", new Vector2(540f, 960f), new Vector2(900f, 820f), Palette.PanelTop, Palette.PanelBottom, 60f,
            border: Palette.Honey.WithAlpha(0.7f));
        var panel = root.AddComponent(new CoinShortfallPanel { card = card });
        UiKit.Label(card, "Title", CoinShortfallStrings.Title, new Vector2(0f, -320f), 64f, Palette.Honey);
        panel.messageText = UiKit.Label(card, "Message", "", new Vector2(0f, -200f), 46f, Palette.Cream, FontWeight.Medium, boxWidth: 800f);
        panel.videoButton = ui.Button(card, "Video", new Vector2(0f, FirstRowY), new Vector2(640f, 130f), Palette.Sky, Palette.SkyDeep,
            string.Format(CultureInfo.InvariantCulture, CoinShortfallStrings.Video, Device.Ads.AdStrings.MenuRewardCoins), 50f, panel.WatchVideo);
        panel.freeCoinsButton = ui.Button(card, "FreeCoins", new Vector2(0f, SecondRowY), new Vector2(640f, 130f), Palette.Mint, Palette.MintDeep,
            CoinShortfallStrings.FreeCoins, 50f, panel.OpenFreeCoins);
        panel.adviceText = UiKit.Label(card, "Advice", "", new Vector2(0f, SecondRowY), 42f, Palette.CreamDim, FontWeight.Medium, boxWidth: 800f);
        ui.Button(card, "Ok", new Vector2(0f, 300f), new Vector2(360f, 120f), Palette.Rose, Palette.RoseDeep, CoinShortfallStrings.Ok, 52f,
            panel.Hide);
        root.Active = false;
        return panel;
    }

    /// <summary>Says that <paramref name="price"/> coins are needed and offers what this screen can.</summary>
    public void Show(int price)
    {
        int coins = GameManager.instance?.player.CoinCount ?? 0;
        var offer = new CoinShortfall(price, coins, isVideoAvailable(), openFreeCoins is not null);
        Offer = offer;
        messageText.Text = offer.Message;
        videoButton.Node.Active = offer.OffersVideo;
        freeCoinsButton.Node.Active = offer.OffersFreeCoinsList;
        adviceText.Text = offer.Advice;
        adviceText.Node.Active = offer.Advice.Length > 0;
        // without the video the next line moves up into its place
        float below = offer.OffersVideo ? SecondRowY : FirstRowY;
        freeCoinsButton.Node.Position = freeCoinsButton.Node.Position with { Y = below };
        adviceText.Node.Position = adviceText.Node.Position with { Y = below };
        Node.Active = true;
        card.Scale = new Vector2(0.6f);
        card.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        GameManager.instance?.PlayNotEnoughCoinClip();
    }

    public void Hide() => Node.Active = false;

    private void WatchVideo()
    {
        Hide();
        showVideo();
    }

    private void OpenFreeCoins()
    {
        Hide();
        openFreeCoins?.Invoke();
    }
}
