/*
 * Asks for a friend's code and sends it without waiting, which is why it has neither a loading
 * panel nor a warning line. The accept button and Enter both lead to VerifyReferralCode, which
 * closes the popup first and then makes the call. The close button only closes.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Popups;

namespace Velmora.Game.Menus.Account;

/// <summary>
/// Offered on a new installation: a friend's invitation code. The popup goes away at once; only an accepted code
/// is heard of again (as a prize to claim).
/// </summary>
public sealed class ReferralEntryPopup(IAccountCalls calls) : Component
{
    public static readonly Vector2 Size = new(880f, 900f);

    public InputField referralText = null!;
    public Button acceptButton = null!;
    public Button rejectButton = null!;
    public PopupAnimation popupAnimation = null!;

    private FieldChain _fields = null!;

    public bool IsShown => Node.Active;

    internal static ReferralEntryPopup Create(UiKit ui, InputRouter input, Node parent, IAccountCalls calls)
    {
        var root = PopupArt.Root(ui, parent, "ReferralEntryPopup");
        var (panel, pop) = PopupArt.Frame(ui, root, Size, AccountStrings.ReferralTitle, Palette.Berry, Palette.BerryDeep);
        var popup = root.AddComponent(new ReferralEntryPopup(calls) { popupAnimation = pop });
        PopupArt.GiftBox(ui, panel, new Vector2(-200f, -250f), 170f);
        PopupArt.CoinPile(ui, panel, new Vector2(200f, -240f), 170f);
        UiKit.Label(panel, "Pitch", AccountStrings.ReferralPitch, new Vector2(0f, -70f), 44f, Palette.Cream, FontWeight.Medium,
            boxWidth: 780f);
        popup.referralText = AccountArt.Field(ui, input, panel, "Referral", AccountStrings.ReferralTitle, AccountStrings.CodeHint, 140f,
            latin: true);
        popup.acceptButton = ui.Button(panel, "Accept", new Vector2(0f, 320f), new Vector2(520f, 140f), Palette.Mint, Palette.MintDeep,
            AccountStrings.Confirm, 62f, popup.VerifyReferralCode);
        popup.rejectButton = PopupArt.CloseButton(ui, panel, Size, popup.Close);
        // With a single field in the chain that field is also the last, so Enter submits at once.
        popup._fields = root.AddComponent(new FieldChain(popup.VerifyReferralCode, popup.referralText));
        return popup;
    }

    public void Show()
    {
        // Close leaves the text in place, so a code from an earlier showing is removed here.
        referralText.Text = "";
        Node.Active = true;
        popupAnimation.Play();
        _fields.FocusFirst();
    }

    public void VerifyReferralCode()
    {
        // Spaces around a pasted code are dropped: " AB12 " is sent as "AB12", and a field holding
        // only spaces counts as empty and sends nothing.
        string code = referralText.Text.Trim();
        Close();
        // an empty code can only be refused; asking the server for it would change nothing
        if (code.Length > 0) calls.VerifyReferralCode(code);
    }

    public void Close()
    {
        // Besides releasing the keyboard, this cancels a focus move the chain may still have
        // waiting, which could otherwise take effect when the popup is next shown.
        _fields.BlurAll();
        Node.Active = false;
    }
}
