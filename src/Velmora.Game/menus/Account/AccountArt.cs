using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Account;

/// <summary>The account popups' pieces drawn from code: labelled cream fields, the warning line and a text link.</summary>
internal static class AccountArt
{
    public const float FieldWidth = 760f, FieldHeight = 118f;

    /// <summary>
    /// A labelled input field; <paramref name="latin"/> fields (codes) are centred and read left to right.
    /// The label sits above the field where its reader starts: on the right in Persian, on the left in English.
    /// </summary>
    public static InputField Field(UiKit ui, InputRouter input, Node panel, string name, string label, string placeholder, float y,
        bool isPassword = false, bool latin = false)
    {
        var direction = new ReadingDirection(UiLanguage.OfRunningGame == InterfaceLanguage.English);
        var caption = UiKit.Label(panel, name + "Label", label, new Vector2(direction.X(FieldWidth / 2f - 10f), y - 100f), 42f, Palette.CreamDim,
            FontWeight.Medium);
        caption.Pivot = new Vector2(direction.StartPivotX, 0.5f);
        var size = new Vector2(FieldWidth, FieldHeight);
        var box = ui.Panel(panel, name, new Vector2(0f, y), size, Palette.Cream, Palette.CreamDim, 40f, border: Palette.Honey.WithAlpha(0.8f));
        box.AddComponent(new RectCollider(size));
        var field = box.AddComponent(new InputField(ui.Gestures, input)
        {
            Size = size,
            Padding = 36f,
            FontSize = 50f,
            IsPassword = isPassword,
            MaskCharacter = '•',
            Placeholder = placeholder,
            TextColor = Palette.CocoaDeep,
            PlaceholderColor = Palette.Cocoa.WithAlpha(0.45f),
            CaretColor = Palette.RoseDeep,
            Alignment = latin ? TextAlignment.Center : direction.StartAlignment,
        });
        return field;
    }

    /// <summary>The line under the fields that tells what is wrong; hidden until needed.</summary>
    public static WarningLine Warning(Node panel, float y)
    {
        var text = UiKit.Label(panel, "Warning", "", new Vector2(0f, y), 40f, Palette.Honey, FontWeight.Bold, boxWidth: FieldWidth + 60f);
        var warning = text.Node.AddComponent(new WarningLine(text));
        text.Node.Active = false;
        return warning;
    }

    /// <summary>Which server the accounts live on, in small type at the popup's foot; nothing when there is none.</summary>
    public static void ServerNote(Node panel, string? text, float y)
    {
        if (text is null) return;
        UiKit.Label(panel, "ServerNote", text, new Vector2(0f, y), 32f, Palette.Cream.WithAlpha(0.85f), FontWeight.Medium,
            boxWidth: FieldWidth + 60f);
    }

    /// <summary>A quiet text button for switching between the sign-up and login popups.</summary>
    public static Button Link(UiKit ui, Node panel, string name, string text, float y, Action onClick)
    {
        var size = new Vector2(620f, 96f);
        var node = ui.Panel(panel, name, new Vector2(0f, y), size, Palette.Sky.WithAlpha(0.22f), Palette.SkyDeep.WithAlpha(0.32f), 48f,
            border: Palette.Sky.WithAlpha(0.6f));
        node.AddComponent(new RectCollider(size));
        var button = node.AddComponent(new Button(ui.Gestures));
        button.OnClick += onClick;
        UiKit.Label(node, "Label", text, new Vector2(0f, -4f), 44f, Palette.Cream, FontWeight.Medium);
        return button;
    }

    /// <summary>A small padlock or key badge drawn over the ribbon's right end.</summary>
    public static void Badge(UiKit ui, Node panel, Vector2 position, Rgba top, Rgba bottom)
    {
        ui.Picture(panel, "BadgeGlow", ui.Art.Glow(128, top.WithAlpha(0.6f)), position, new Vector2(220f));
        ui.Picture(panel, "Badge", ui.Art.Disc(128, bottom), position, new Vector2(130f));
        ui.Picture(panel, "BadgeFace", ui.Art.Disc(128, top), position + new Vector2(0f, -4f), new Vector2(112f));
        ui.Picture(panel, "BadgeRing", ui.Art.Ring(128, 10f, Palette.Cream.WithAlpha(0.8f)), position + new Vector2(0f, -4f), new Vector2(84f));
        ui.Picture(panel, "BadgeStar", ui.Art.Star(128, Palette.Cream), position + new Vector2(0f, -4f), new Vector2(58f));
    }
}
