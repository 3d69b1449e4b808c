using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// Builds the game's common pieces of screen — pictures, labels, candy-like buttons — in canvas space
/// (1080×1920 design pixels, y down). Scenes lay themselves out with it; the look lives in one place.
/// </summary>
public sealed class UiKit(GestureService gestures, ArtCache art, ArtLibrary? pictures = null)
{
    public const float ButtonRadius = 44f;
    private const float RoomMargin = 24f;

    public GestureService Gestures { get; } = gestures;

    public ArtCache Art { get; } = art;

    /// <summary>The shipped pictures (characters, stickers, icons), read once and shared by every scene.</summary>
    public ArtLibrary Pictures { get; } = pictures ?? ArtLibrary.Shipped();

    public static Node Child(Node parent, string name, Vector2 position)
    {
        var node = new Node(name) { Position = position };
        parent.AddChild(node);
        return node;
    }

    public Node Picture(Node parent, string name, ITexture texture, Vector2 position, Vector2? size = null)
    {
        var node = Child(parent, name, position);
        node.AddComponent(new SpriteRenderer(texture, size));
        return node;
    }

    /// <summary>A full-screen vertical gradient behind everything.</summary>
    public Node Backdrop(Node parent, Rgba top, Rgba bottom) =>
        Picture(parent, "Backdrop", Art.VerticalGradient(8, 256, top, bottom), new Vector2(540f, 960f), new Vector2(1080f, 1920f));

    /// <summary>A text; Persian texts are shaped right to left with Persian digits.</summary>
    public static TextNode Label(Node parent, string name, string text, Vector2 position, float fontSize, Rgba color,
        FontWeight weight = FontWeight.Bold, bool persian = true, float? boxWidth = null)
    {
        var node = Child(parent, name, position);
        return node.AddComponent(new TextNode(text, fontSize)
        {
            Color = color,
            Weight = weight,
            PersianDigits = persian,
            RightToLeft = persian,
            BoxWidth = boxWidth,
            Room = RoomOn(parent, position),
        });
    }

    /// <summary>
    /// The space a centred label has on the panel under it, so a larger text size stays on it; null when it sits on
    /// no panel.
    /// </summary>
    private static Vector2? RoomOn(Node parent, Vector2 position) => parent.GetComponent<PanelBody>()?.RoomAt(position, RoomMargin);

    /// <summary>A rounded panel with a soft shadow and a top-to-bottom gradient.</summary>
    public Node Panel(Node parent, string name, Vector2 position, Vector2 size, Rgba top, Rgba bottom, float radius = 48f,
        Rgba? border = null)
    {
        var style = new RoundedRectStyle((int)size.X, (int)size.Y, radius, top, bottom,
            BorderWidth: border is null ? 0f : 4f, BorderColor: border ?? default,
            ShadowBlur: 18f, ShadowOffset: new Vector2(0f, 10f), ShadowColor: Palette.Shadow);
        var panel = Picture(parent, name, Art.Panel(style), position);
        panel.AddComponent(new PanelBody(size, radius));
        return panel;
    }

    /// <summary>A pressable candy button: gradient body, a lighter rim, a label, and a click handler.</summary>
    public Button Button(Node parent, string name, Vector2 position, Vector2 size, Rgba top, Rgba bottom, string label,
        float fontSize, Action onClick, bool persian = true)
    {
        var node = Panel(parent, name, position, size, top, bottom, ButtonRadius, border: Rgba.Lerp(top, Rgba.White, 0.35f));
        node.AddComponent(new RectCollider(size));
        var button = node.AddComponent(new Button(Gestures));
        button.OnClick += onClick;
        // a larger text size gives way before the button's edges
        Label(node, "Label", label, new Vector2(0f, -4f), fontSize, Palette.Cream, FontWeight.Bold, persian).Room = size - new Vector2(40f, 16f);
        return button;
    }
}
