using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// A present or news item from the server: its picture (a drawn gift box until the picture arrives), title, text,
/// and one action button that opens its link and gives its coins once.
/// </summary>
public sealed class PresentPopup(PresentOffers offers, PopupSeams seams) : InstanceComponent<PresentPopup>
{
    public static readonly Vector2 CoverBox = new(780f, 440f);

    public TextNode title = null!;
    public TextNode description = null!;
    public SpriteRenderer cover = null!;
    public Node giftBox = null!;
    public Button actionButton = null!;
    public PopupAnimation popupAnimation = null!;

    private readonly PresentPictureCache _pictures = new(seams.DataFolder);

    /// <summary>The present shown last.</summary>
    public PresentOffer? present { get; private set; }

    public bool IsShown => Node.Active;

    /// <summary>Called with the present's coins when its button gives them (the popup manager's claim popup).</summary>
    public Action<int, string>? ShowClaimPrize;

    public static PresentPopup Create(UiKit ui, Node parent, PresentOffers offers, PopupSeams seams)
    {
        var root = PopupArt.Root(ui, parent, "PresentPopup");
        var size = new Vector2(900f, 1340f);
        var (panel, pop) = PopupArt.Frame(ui, root, size, PopupTexts.PresentTitle, Palette.Rose, Palette.RoseDeep);
        var popup = root.AddComponent(new PresentPopup(offers, seams) { popupAnimation = pop });
        var coverFrame = ui.Panel(panel, "CoverFrame", new Vector2(0f, -330f), CoverBox + new Vector2(24f), Palette.Cream, Palette.CreamDim, 36f);
        popup.giftBox = PopupArt.GiftBox(ui, coverFrame, Vector2.Zero, 300f);
        popup.giftBox.TweenPunchRotation(10f, 1.4f, vibrato: 5).SetLoops(-1, LoopType.Restart);
        popup.cover = UiKit.Child(coverFrame, "Cover", Vector2.Zero).AddComponent(new SpriteRenderer());
        popup.title = UiKit.Label(panel, "PresentTitle", "", new Vector2(0f, 0f), 66f, Palette.Honey, boxWidth: 800f);
        popup.description = UiKit.Label(panel, "PresentDescription", "", new Vector2(0f, 210f), 48f, Palette.Cream, FontWeight.Medium,
            boxWidth: 800f);
        popup.actionButton = ui.Button(panel, "Action", new Vector2(0f, size.Y / 2f - 120f), new Vector2(480f, 150f), Palette.Mint,
            Palette.MintDeep, PopupTexts.PresentAction, 60f, popup.LaunchExternalUrl);
        PopupArt.CloseButton(ui, panel, size, popup.Close);
        return popup;
    }

    public void Show(PresentOffer offer)
    {
        present = offer;
        title.Text = offer.Title;
        description.Text = offer.Description;
        cover.Texture = null;
        giftBox.Active = true;
        Node.Active = true;
        popupAnimation.Play();
        LoadPicture(offer);
    }

    /// <summary>The action button: opens the link, gives the coins once, and closes when either happened.</summary>
    public void LaunchExternalUrl()
    {
        if (present is not { } offer) return;
        var press = offers.Press(offer);
        if (press.Link is { } link) seams.Urls.Open(link);
        if (press.Coins > 0) ShowClaimPrize?.Invoke(press.Coins, PresentOffers.GiftText(press.Coins));
        if (press.Closes) Close();
    }

    public void Close() => Node.Active = false;

    private void LoadPicture(PresentOffer offer)
    {
        if (_pictures.TryRead(offer.PresentId) is { } kept)
        {
            SetCover(kept);
            return;
        }
        if (string.IsNullOrWhiteSpace(offer.ImageUrl)) return;
        seams.Images.Load(offer.ImageUrl, picture =>
        {
            if (picture is null) return;
            _pictures.TryKeep(offer.PresentId, picture);
            // the popup may have gone, or moved on to another present, while the picture was on its way
            if (!IsDestroyed && ReferenceEquals(present, offer)) SetCover(picture);
        });
    }

    private void SetCover(PixelImage picture)
    {
        cover.Texture = picture;
        cover.Size = PopupArt.Fit(picture, CoverBox);
        giftBox.Active = false;
    }
}
