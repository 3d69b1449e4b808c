using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>Shown when the server no longer serves this version: it only leads to the game's store page.</summary>
public sealed class ForceUpdatePopup(IUrlOpener urls, string storePage) : InstanceComponent<ForceUpdatePopup>
{
    public PopupAnimation popupAnimation = null!;

    public bool IsShown => Node.Active;

    public static ForceUpdatePopup Create(UiKit ui, Node parent, IUrlOpener urls, string storePage)
    {
        var root = PopupArt.Root(ui, parent, "ForceUpdatePopup");
        var size = new Vector2(880f, 860f);
        var (panel, pop) = PopupArt.Frame(ui, root, size, PopupTexts.UpdateTitle, Palette.Berry, Palette.BerryDeep);
        var popup = root.AddComponent(new ForceUpdatePopup(urls, storePage) { popupAnimation = pop });
        var gift = PopupArt.GiftBox(ui, panel, new Vector2(0f, -170f), 240f);
        gift.TweenPunchRotation(8f, 1.2f, vibrato: 4).SetLoops(-1, LoopType.Restart);
        var message = UiKit.Label(panel, "Message", PopupTexts.UpdateText, new Vector2(0f, -35f), 50f, Palette.Cream, FontWeight.Medium,
            boxWidth: 760f);
        // hangs under the gift; a larger text size wraps downwards and gives way before the button
        message.Pivot = new Vector2(0.5f, 0f);
        message.Room = new Vector2(760f, 260f);
        ui.Button(panel, "Update", new Vector2(0f, size.Y / 2f - 115f), new Vector2(480f, 150f), Palette.Mint, Palette.MintDeep,
            PopupTexts.UpdateButton, 60f, popup.Button_Clicked);
        return popup;
    }

    public void Show()
    {
        // a blocking demand: above every layer of the scene, the tutorial's guide included, so nothing hides its button
        Node.SetSiblingIndex(int.MaxValue);
        Node.Active = true;
        popupAnimation.Play();
    }

    public void Button_Clicked() => urls.Open(storePage);
}
