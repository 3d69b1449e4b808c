using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Online.Flow;

/// <summary>The online screens' shared pieces: titles, coin pills, round icon buttons, pictures by name.</summary>
public static class FlowArt
{
    public static readonly Rgba Locked = Rgba.FromHex("#9A9A9AFF");
    public static readonly Rgba Unlocked = Rgba.FromHex("#FFFFFFFF");

    /// <summary>A shipped picture at <paramref name="size"/>; a missing file leaves an empty node.</summary>
    public static Node Picture(UiKit ui, Node parent, string name, string art, Vector2 position, Vector2 size)
    {
        var node = UiKit.Child(parent, name, position);
        node.AddComponent(new SpriteRenderer(ui.Pictures.Find(art), size));
        return node;
    }

    public static TextNode Title(UiKit ui, Node parent, string text, float y)
    {
        var ribbon = ui.Panel(parent, "Title", new Vector2(540f, y), new Vector2(860f, 150f), Palette.Rose, Palette.RoseDeep, 70f,
            border: Palette.Honey);
        return UiKit.Label(ribbon, "Text", text, new Vector2(0f, -6f), 62f, Palette.Cream);
    }

    /// <summary>A cream pill with the coin icon and an amount; returns the amount's text.</summary>
    public static TextNode CoinPill(UiKit ui, Node parent, string name, Vector2 position, float width = 260f)
    {
        var pill = ui.Panel(parent, name, position, new Vector2(width, 96f), Palette.Cream, Palette.CreamDim, 48f);
        Picture(ui, pill, "Coin", ArtNames.Icon.Coin, new Vector2(width / 2f - 50f, 0f), new Vector2(72f, 72f));
        return UiKit.Label(pill, "Amount", "", new Vector2(-30f, -4f), 50f, Palette.CocoaDeep);
    }

    /// <summary>A round button with an icon or a short text.</summary>
    public static Button RoundButton(UiKit ui, Node parent, string name, Vector2 position, float diameter, Rgba top, Rgba bottom,
        Action onClick, string? icon = null, string? text = null)
    {
        var node = ui.Panel(parent, name, position, new Vector2(diameter, diameter), top, bottom, diameter / 2f, border: Palette.Cream);
        node.AddComponent(new CircleCollider(diameter / 2f));
        var button = node.AddComponent(new Button(ui.Gestures));
        button.OnClick += onClick;
        if (icon is not null) Picture(ui, node, "Icon", icon, Vector2.Zero, new Vector2(diameter * 0.6f));
        if (text is not null) UiKit.Label(node, "Label", text, new Vector2(0f, -4f), diameter * 0.5f, Palette.Cream);
        return button;
    }

    /// <summary>A soft glow disc behind a portrait.</summary>
    public static Node Glow(UiKit ui, Node parent, Vector2 position, int diameter, Rgba color)
    {
        var node = UiKit.Child(parent, "Glow", position);
        node.AddComponent(new SpriteRenderer(ui.Art.Glow(diameter, color)));
        return node;
    }

    public static void Tint(Node node, Rgba tint)
    {
        if (node.GetComponent<SpriteRenderer>() is { } sprite) sprite.Tint = tint;
    }

    /// <summary>A full-screen dark veil that swallows taps under a popup.</summary>
    public static Node Veil(UiKit ui, Node parent, string name)
    {
        var shade = Palette.Veil.WithAlpha(0.85f);
        var veil = ui.Picture(parent, name, ui.Art.VerticalGradient(8, 8, shade, shade), new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        veil.AddComponent(new Button(ui.Gestures) { PressedScale = 1f });
        return veil;
    }
}
