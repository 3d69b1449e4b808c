/*
 * Builds the online mode's popups, all hidden until something shows them. Popup supplies the
 * common frame of veil, panel and title ribbon, and the callers add text and buttons to the panel
 * it gives back. The plain popups are nodes run by OnlineMenuPopupManager, while the no-connection
 * and leave popups have components of their own that the manager refers to. The purchase prompt is
 * built separately, because other screens' builders take it as a parameter.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Popups;

namespace Velmora.Game.Online.Flow;

// The popups: description, congratulation, no connection, buying an item, and the shared sorry message.
public static partial class OnlineFlow
{
    private static void BuildPopups(UiKit ui, Node root, OnlineFlowContext flow)
    {
        var holder = UiKit.Child(root, "OnlineMenuPopupManager", Vector2.Zero);
        var manager = new OnlineMenuPopupManager();

        manager.infoPopup = Popup(ui, holder, "InfoPopup", OnlineFlowStrings.Info, Palette.Sky, Palette.SkyDeep, out var infoPanel);
        manager.infoPopupText = UiKit.Label(infoPanel, "Text", "", new Vector2(0f, -30f), 46f, Palette.Cream, FontWeight.Medium, boxWidth: 740f);
        // This button goes through the manager's HidePopup, whereas the congratulation popup's
        // button below switches off only its own node.
        ui.Button(infoPanel, "Ok", new Vector2(0f, 250f), new Vector2(380f, 130f), Palette.Mint, Palette.MintDeep, OnlineFlowStrings.Ok, 54f,
            () => manager.HidePopup());

        manager.congratualtionPopup = Popup(ui, holder, "CongratulationPopup", OnlineFlowStrings.Congratulations, Palette.Honey, Palette.HoneyDeep,
            out var congratPanel);
        FlowArt.Picture(ui, congratPanel, "Trophy", ArtNames.Icon.Trophy, new Vector2(0f, -130f), new Vector2(160f, 160f));
        manager.congratualtionPopupText = UiKit.Label(congratPanel, "Text", "", new Vector2(0f, 60f), 46f, Palette.Cream, FontWeight.Medium,
            boxWidth: 740f);
        ui.Button(congratPanel, "Ok", new Vector2(0f, 250f), new Vector2(380f, 130f), Palette.Mint, Palette.MintDeep, OnlineFlowStrings.Ok, 54f,
            () => manager.congratualtionPopup.Active = false);

        var noConnectionNode = Popup(ui, holder, "NoConnectionPopup", OnlineFlowStrings.NoConnectionTitle, Palette.Rose, Palette.RoseDeep,
            out var noConnectionPanel);
        // The component gets the inner panel because it animates that alone; the veil stays at
        // full size. It is attached to the outer node, so closing hides the veil and the panel
        // together.
        var noConnection = new NoConnectionPopup { panel = noConnectionPanel };
        FlowArt.Picture(ui, noConnectionPanel, "Globe", ArtNames.Icon.Globe, new Vector2(0f, -225f), new Vector2(100f, 100f));
        noConnection.sorryText = UiKit.Label(noConnectionPanel, "Text", "", new Vector2(0f, 10f), 40f, Palette.Cream, FontWeight.Medium, boxWidth: 760f);
        // Must call ClosePopup and not just hide the node, since that method also returns the
        // player to the home screen.
        ui.Button(noConnectionPanel, "Close", new Vector2(0f, 270f), new Vector2(380f, 130f), Palette.Mint, Palette.MintDeep, OnlineFlowStrings.Ok, 54f,
            () => noConnection.ClosePopup());
        noConnectionNode.AddComponent(noConnection);
        manager.noConnection = noConnection;

        // Only the two popups without a component go into the list; the no-connection and leave
        // popups are reached through their own fields.
        manager.popups.AddRange([manager.infoPopup, manager.congratualtionPopup]);
        manager.leaveMatch = BuildLeavePopup(ui, holder);
        holder.AddComponent(manager);
        // The sorry message is shared through its instance, so one that already exists is kept and
        // left as it is. Only a newly made one is hidden here.
        if (SorryPopup.instance is null) SorryPopup.Create(ui, holder).Node.Active = false;
    }

    /// <summary>
    /// Builds the question shown before a match is abandoned. The question text starts empty and
    /// both answers are passed to the LeaveMatchPopup component.
    /// </summary>
    private static LeaveMatchPopup BuildLeavePopup(UiKit ui, Node holder)
    {
        var node = Popup(ui, holder, "LeaveMatchPopup", OnlineFlowStrings.LeaveTitle, Palette.Rose, Palette.RoseDeep, out var panel);
        var popup = new LeaveMatchPopup();
        popup.questionText = UiKit.Label(panel, "Text", "", new Vector2(0f, -40f), 46f, Palette.Cream, FontWeight.Medium, boxWidth: 740f);
        ui.Button(panel, "Stay", new Vector2(200f, 250f), new Vector2(360f, 130f), Palette.Mint, Palette.MintDeep, OnlineFlowStrings.StayInMatch,
            46f, () => popup.Stay());
        var leave = ui.Button(panel, "Leave", new Vector2(-200f, 250f), new Vector2(360f, 130f), Palette.Rose, Palette.RoseDeep,
            OnlineFlowStrings.LeaveMatch, 46f, () => popup.Leave());
        // Keeps the button's text so that the popup can change it later. This depends on ui.Button
        // naming its text child "Label"; under another name the lookup gives null and building the
        // popups throws.
        popup.leaveLabel = leave.Node.FindChild("Label")!.GetComponent<TextNode>()!;
        node.AddComponent(popup);
        return popup;
    }

    /// <summary>
    /// Unlike the other popups, this one is made without a parent, so the caller must put its node
    /// into the tree before it can appear.
    /// </summary>
    private static PromptBuyItemPopup BuildBuyPopup(UiKit ui, FlowCoinBox coinBox)
    {
        var node = new Node("PromptBuyItemPopup");
        var root = FlowArt.Veil(ui, node, "Veil");
        var popup = new PromptBuyItemPopup { coinBox = coinBox };
        var panel = ui.Panel(node, "Panel", new Vector2(540f, 960f), new Vector2(880f, 760f), Palette.PanelTop, Palette.PanelBottom, 60f, border: Palette.Honey);
        popup.panel = panel;
        FlowArt.Glow(ui, panel, new Vector2(0f, -190f), 300, Palette.Honey.WithAlpha(0.5f));
        // The picture and the text below start empty, because the same prompt serves both
        // characters and sticker packs.
        popup.characterImage = UiKit.Child(panel, "Picture", new Vector2(0f, -190f)).AddComponent(new SpriteRenderer(null, new Vector2(240f)));
        popup.promptText = UiKit.Label(panel, "Text", "", new Vector2(0f, 40f), 44f, Palette.Cream, FontWeight.Medium, boxWidth: 760f);
        ui.Button(panel, "Buy", new Vector2(200f, 270f), new Vector2(340f, 130f), Palette.Mint, Palette.MintDeep, OnlineFlowStrings.Buy, 54f,
            () => popup.Buy());
        ui.Button(panel, "Cancel", new Vector2(-200f, 270f), new Vector2(340f, 130f), Palette.Rose, Palette.RoseDeep, OnlineFlowStrings.Cancel, 54f,
            () => popup.Cancel());
        // A tap on the veil outside the panel counts as Cancel, which relies on FlowArt.Veil
        // returning a node with a Button. The popups made by Popup attach no such action to their
        // veils.
        root.GetComponent<Button>()!.OnClick += popup.Cancel;
        node.AddComponent(popup);
        node.Active = false;
        return popup;
    }

    /// <summary>A veiled popup with a titled panel named "Panel".</summary>
    private static Node Popup(UiKit ui, Node parent, string name, string title, Rgba top, Rgba bottom, out Node panel)
    {
        // The node sits at zero, so the panel is placed in screen positions, while everything put
        // on the panel is measured from the panel's centre.
        var node = UiKit.Child(parent, name, Vector2.Zero);
        FlowArt.Veil(ui, node, "Veil");
        panel = ui.Panel(node, "Panel", new Vector2(540f, 960f), new Vector2(880f, 720f), Palette.PanelTop, Palette.PanelBottom, 60f, border: top);
        // At -360, half the panel's height of 720, the ribbon straddles the top edge. A change to
        // the panel's height has to be matched here.
        var ribbon = ui.Panel(panel, "Ribbon", new Vector2(0f, -360f), new Vector2(560f, 120f), top, bottom, 60f, border: Palette.Cream);
        UiKit.Label(ribbon, "Title", title, new Vector2(0f, -6f), 54f, Palette.Cream);
        // Hidden before the caller has added its content, so a half-built popup is not visible.
        node.Active = false;
        return node;
    }
}
