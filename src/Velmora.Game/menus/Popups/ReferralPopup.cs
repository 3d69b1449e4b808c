/*
 * Shows the player's referral code and sends invitations built by ReferralMessages through the
 * sharing service. The code is read from the game manager again for the label on each Show and for
 * each message on each press, so nothing here stores it. Plain sharing and text messages go out
 * directly, while the picture share first makes sure of the storage permission.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>The invite-friends screen: the player's referral code and three ways to send an invitation with it.</summary>
public sealed class ReferralPopup(IReferralSharing sharing, string downloadLink) : InstanceComponent<ReferralPopup>
{
    public TextNode codeText = null!;
    public PopupAnimation popupAnimation = null!;

    /// <summary>
    /// Drawn on the first picture share and reused after that; it can be kept because it does not
    /// contain the code.
    /// </summary>
    private PixelImage? _sharePicture;

    public bool IsShown => Node.Active;

    /// <summary>
    /// Empty when there is no game manager or no code; the share methods do not check for that, and
    /// the message then simply has nothing in the code's place.
    /// </summary>
    private static string Code => GameManager.instance?.playerExtra.ReferralCode ?? "";

    public static ReferralPopup Create(UiKit ui, Node parent, IReferralSharing sharing, string downloadLink)
    {
        var root = PopupArt.Root(ui, parent, "ReferralPopup");
        var size = new Vector2(900f, 1180f);
        var (panel, pop) = PopupArt.Frame(ui, root, size, PopupTexts.ReferralTitle, Palette.Berry, Palette.BerryDeep);
        var popup = root.AddComponent(new ReferralPopup(sharing, downloadLink) { popupAnimation = pop });
        PopupArt.GiftBox(ui, panel, new Vector2(-250f, -330f), 200f);
        PopupArt.CoinPile(ui, panel, new Vector2(250f, -320f), 200f);
        UiKit.Label(panel, "Hint", PopupTexts.ReferralHint, new Vector2(0f, -110f), 48f, Palette.Cream, FontWeight.Medium, boxWidth: 780f);
        var pill = ui.Panel(panel, "CodePill", new Vector2(0f, 80f), new Vector2(560f, 140f), Palette.Cream, Palette.CreamDim, 70f,
            border: Palette.Honey);
        popup.codeText = UiKit.Label(pill, "Code", "", new Vector2(0f, -4f), 72f, Palette.CocoaDeep, persian: false);
        (string name, string label, Rgba top, Rgba bottom, Action click, float x, float yRow)[] buttons =
        [
            ("Share", PopupTexts.ShareButton, Palette.Mint, Palette.MintDeep, popup.ShareText, 0f, 290f),
            ("Telegram", PopupTexts.TelegramButton, Palette.Sky, Palette.SkyDeep, popup.ShareToTelegram, 200f, 460f),
            ("Sms", PopupTexts.SmsButton, Palette.Honey, Palette.HoneyDeep, popup.ShareSms, -200f, 460f),
        ];
        // A button at x 0 has its row to itself and is 560 wide. The pair at 200 and -200 is 360
        // wide each, covering 20 to 380 and -380 to -20, which leaves a gap of 40 between them.
        foreach (var (name, label, top, bottom, click, x, yRow) in buttons)
            ui.Button(panel, name, new Vector2(x, yRow), new Vector2(x == 0f ? 560f : 360f, 140f), top, bottom, label, 56f, click);
        PopupArt.CloseButton(ui, panel, size, popup.Close);
        return popup;
    }

    public void Show()
    {
        // Set on each opening, because the label is created empty and the code may have changed
        // since.
        codeText.Text = Code;
        Node.Active = true;
        popupAnimation.Play();
    }

    public void Close() => Node.Active = false;

    public void ShareText() =>
        sharing.ShareText(PopupTexts.ShareSubject, PopupTexts.ShareChooserTitle, ReferralMessages.Share(Code, downloadLink));

    public void ShareSms() => sharing.ShareSms(ReferralMessages.Sms(Code, downloadLink));

    /// <summary>Needs the storage permission; a refusal cancels the share without a word.</summary>
    public void ShareToTelegram()
    {
        // With the permission already given, the picture goes out at once and no request is made.
        if (sharing.HasStoragePermission())
        {
            SendPicture();
            return;
        }
        sharing.RequestStoragePermission(allowed =>
        {
            // The answer may come after the scene has gone, so a destroyed popup sends nothing.
            // One that was only closed still does.
            if (allowed && !IsDestroyed) SendPicture();
        });
    }

    /// <summary>
    /// The message text goes along with the picture, since the card itself says nothing about the
    /// code or the link.
    /// </summary>
    private void SendPicture() =>
        sharing.SharePictureToTelegram(_sharePicture ??= SharePicture(), ReferralMessages.Share(Code, downloadLink),
            PopupTexts.SharePictureChooserTitle);

    // a plain card in the game's colours; the text of the invitation carries the code
    private static PixelImage SharePicture() => ShapeTextures.RoundedRectangle(new RoundedRectStyle(720, 720, 96f, Palette.Rose,
        Palette.BerryDeep, BorderWidth: 16f, BorderColor: Palette.Honey));
}
