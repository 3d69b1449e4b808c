/*
 * Builds the hair picker as a hidden child of the character screen, with the round corner button
 * that shows it. The hair button asks AvatarItemsContainer to fill its list, and the container
 * makes each tile through the factory it is given here. The picker node and its close action both
 * go back to the caller, so a back key can close the picker exactly as its own button does.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Online.Flow;

// The avatar hair picker, opened from the character screen's corner button.
public static partial class OnlineFlow
{
    /// <summary>Builds the picker, hidden; gives what closes it (its close button, or the back key).</summary>
    private static Action BuildAvatarPicker(UiKit ui, Node characterScreen, out Node picker)
    {
        // The button's lambda needs a local to capture, because C# forbids capturing the out
        // parameter. It is still null here, but the lambda reads it only on a tap, after the
        // assignment below.
        Node shown = null!;
        // made before the picker so that the picker draws over it
        FlowArt.RoundButton(ui, characterScreen, "AvatarButton", new Vector2(90f, 80f), 110f, Palette.Sky, Palette.SkyDeep,
            () => shown.Active = true, icon: ArtNames.Hair[0]);
        shown = picker = UiKit.Child(characterScreen, "AvatarPicker", Vector2.Zero);
        FlowArt.Veil(ui, picker, "Veil");
        var panel = ui.Panel(picker, "Panel", new Vector2(540f, 960f), new Vector2(960f, 900f), Palette.PanelTop, Palette.PanelBottom, 60f, border: Palette.Sky);
        var avatar = UiKit.Child(panel, "Avatar", new Vector2(0f, -190f));
        FlowArt.Glow(ui, avatar, Vector2.Zero, 380, Palette.Sky.WithAlpha(0.5f));
        ui.Picture(avatar, "Ring", ui.Art.Ring(320, 8f, Palette.Cream), Vector2.Zero);
        var hairNode = UiKit.Child(avatar, "Hair", Vector2.Zero);
        var look = avatar.AddComponent(new Avatar());
        look.hair = hairNode.AddComponent(new SpriteRenderer(ui.Pictures.Find(ArtNames.Hair[0]), new Vector2(280f)));

        var items = new AvatarItemsContainer();
        foreach (string hair in ArtNames.Hair) items.hairSprites.Add(ui.Pictures.Find(hair));
        items.avatarPartsButtonsContainer = UiKit.Child(panel, "PartButtons", new Vector2(0f, 170f));
        ui.Button(items.avatarPartsButtonsContainer, "Hair", Vector2.Zero, new Vector2(300f, 130f), Palette.Sky, Palette.SkyDeep,
            OnlineFlowStrings.Hair, 54f, () => items.FillItemsContainer(AvatarItemsContainer.HairPart));
        // The list takes the same spot as the part buttons, so it starts hidden and the two do not
        // overlap on opening.
        items.itemsContainer = UiKit.Child(panel, "Items", new Vector2(0f, 170f));
        items.itemsContainer.Active = false;
        // Makes one tile per call, with no picture yet; whoever calls the factory fills in the
        // returned part. The collider matches the 160 by 160 panel, so the whole tile takes taps.
        items.avatarPart = parent =>
        {
            var node = ui.Panel(parent, "Part", Vector2.Zero, new Vector2(160f, 160f), Palette.Cream, Palette.CreamDim, 36f);
            var part = new AvatarPart();
            part.partImage = UiKit.Child(node, "Image", Vector2.Zero).AddComponent(new SpriteRenderer(null, new Vector2(130f)));
            node.AddComponent(new RectCollider(new Vector2(160f, 160f)));
            node.AddComponent(new Button(ui.Gestures)).OnClick += part.ChangeAvatarPart;
            return node.AddComponent(part);
        };
        // The item list is closed before the picker is hidden, so both ways out leave the picker
        // in the same state.
        void Close()
        {
            items.CloseItems();
            shown.Active = false;
        }
        ui.Button(panel, "Close", new Vector2(0f, 340f), new Vector2(340f, 120f), Palette.Rose, Palette.RoseDeep, OnlineFlowStrings.Close, 50f,
            Close);
        panel.AddComponent(items);
        picker.Active = false;
        return Close;
    }
}
