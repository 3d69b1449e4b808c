using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// The popups' common look, drawn from code: a dimming veil that also swallows touches meant for the screen
/// beneath, a candy panel with a title ribbon, coins and a wrapped gift. Offsets are y down; <c>yUp</c> flips
/// them for pieces placed in the world.
/// </summary>
public static class PopupArt
{
    public static readonly Vector2 ScreenCentre = new(540f, 960f);

    /// <summary>A hidden popup root with its veil; the panel goes on top of it.</summary>
    public static Node Root(UiKit ui, Node parent, string name)
    {
        var root = UiKit.Child(parent, name, Vector2.Zero);
        var veil = ui.Picture(root, "Veil", ui.Art.VerticalGradient(8, 64, Palette.Veil.WithAlpha(0.72f), Palette.Veil.WithAlpha(0.86f)),
            ScreenCentre, new Vector2(1080f, 1920f));
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        root.Active = false;
        return root;
    }

    /// <summary>The popup's body with its opening animation, a ribbon carrying <paramref name="title"/> on top.</summary>
    public static (Node Panel, PopupAnimation Pop) Frame(UiKit ui, Node root, Vector2 size, string title, Rgba ribbonTop, Rgba ribbonBottom,
        float centreY = 960f)
    {
        var holder = UiKit.Child(root, "Frame", new Vector2(540f, centreY));
        var pop = holder.AddComponent(new PopupAnimation());
        var panel = ui.Panel(holder, "Panel", Vector2.Zero, size, Palette.PanelTop, Palette.PanelBottom, 56f,
            border: Palette.Berry.WithAlpha(0.7f));
        ui.Picture(panel, "Shine", ui.Art.Glow(256, Palette.Rose.WithAlpha(0.18f)), new Vector2(0f, -size.Y * 0.22f),
            new Vector2(size.X * 1.05f, size.Y * 0.7f));
        var ribbon = ui.Panel(panel, "Ribbon", new Vector2(0f, -size.Y / 2f), new Vector2(MathF.Min(size.X - 120f, 640f), 130f),
            ribbonTop, ribbonBottom, 65f, border: Rgba.Lerp(ribbonTop, Rgba.White, 0.4f));
        UiKit.Label(ribbon, "Title", title, new Vector2(0f, -6f), 64f, Palette.Cream);
        return (panel, pop);
    }

    /// <summary>A round close button in the panel's top-left corner (the far end for a right-to-left reader).</summary>
    public static Button CloseButton(UiKit ui, Node panel, Vector2 panelSize, Action onClick)
    {
        var button = ui.Button(panel, "Close", new Vector2(-panelSize.X / 2f + 40f, -panelSize.Y / 2f + 40f), new Vector2(104f),
            Palette.Rose, Palette.RoseDeep, "×", 72f, onClick, persian: false);
        button.Node.FindChild("Label")!.Position = new Vector2(0f, -8f);
        return button;
    }

    public static Node Coin(UiKit ui, Node parent, Vector2 position, float size)
    {
        var coin = UiKit.Child(parent, "Coin", position);
        ui.Picture(coin, "Rim", ui.Art.Disc(128, Palette.HoneyDeep), new Vector2(0f, size * 0.04f), new Vector2(size));
        ui.Picture(coin, "Face", ui.Art.Disc(128, Palette.Honey), Vector2.Zero, new Vector2(size * 0.9f));
        ui.Picture(coin, "Ring", ui.Art.Ring(128, 10f, Palette.HoneyDeep.WithAlpha(0.7f)), Vector2.Zero, new Vector2(size * 0.68f));
        ui.Picture(coin, "Star", ui.Art.Star(128, Palette.Cream.WithAlpha(0.9f)), Vector2.Zero, new Vector2(size * 0.42f));
        ui.Picture(coin, "Gleam", ui.Art.Disc(64, Rgba.White.WithAlpha(0.55f)), new Vector2(-size * 0.2f, -size * 0.2f), new Vector2(size * 0.16f));
        return coin;
    }

    /// <summary>A heap of coins for a prize.</summary>
    public static Node CoinPile(UiKit ui, Node parent, Vector2 position, float size, bool yUp = false)
    {
        float flip = yUp ? -1f : 1f;
        var pile = UiKit.Child(parent, "CoinPile", position);
        (float x, float y)[] spots = [(-0.32f, 0.18f), (0.32f, 0.18f), (0f, 0.22f), (-0.16f, -0.04f), (0.18f, -0.02f), (0f, -0.26f)];
        foreach (var (x, y) in spots) Coin(ui, pile, new Vector2(x * size, y * size * flip), size * 0.42f);
        return pile;
    }

    /// <summary>A wrapped present with a bow.</summary>
    public static Node GiftBox(UiKit ui, Node parent, Vector2 position, float size, bool yUp = false)
    {
        float flip = yUp ? -1f : 1f;
        var gift = UiKit.Child(parent, "GiftBox", position);
        ui.Picture(gift, "BowLeft", ui.Art.Disc(128, Palette.Honey), new Vector2(-size * 0.15f, -size * 0.4f * flip), new Vector2(size * 0.3f, size * 0.24f));
        ui.Picture(gift, "BowRight", ui.Art.Disc(128, Palette.Honey), new Vector2(size * 0.15f, -size * 0.4f * flip), new Vector2(size * 0.3f, size * 0.24f));
        ui.Panel(gift, "Box", new Vector2(0f, size * 0.12f * flip), new Vector2(size * 0.8f, size * 0.6f), Palette.Rose, Palette.RoseDeep, size * 0.08f);
        ui.Panel(gift, "Lid", new Vector2(0f, -size * 0.22f * flip), new Vector2(size * 0.94f, size * 0.2f), Palette.Rose, Palette.RoseDeep, size * 0.07f);
        ui.Picture(gift, "Ribbon", ui.Art.Panel(new(16, 64, 4f, Palette.Honey)), new Vector2(0f, size * 0.04f * flip),
            new Vector2(size * 0.14f, size * 0.8f));
        ui.Picture(gift, "Knot", ui.Art.Disc(64, Palette.HoneyDeep), new Vector2(0f, -size * 0.36f * flip), new Vector2(size * 0.14f));
        return gift;
    }

    /// <summary>Shows a button as pressable or greyed; a greyed one ignores presses.</summary>
    public static void SetPressable(Button button, bool pressable)
    {
        button.Interactable = pressable;
        button.Node.Alpha = pressable ? 1f : 0.45f;
    }

    /// <summary>Fits a picture of any size inside <paramref name="box"/>, keeping its proportions.</summary>
    public static Vector2 Fit(ITexture picture, Vector2 box)
    {
        if (picture.Width <= 0 || picture.Height <= 0) return box;
        float scale = MathF.Min(box.X / picture.Width, box.Y / picture.Height);
        return new Vector2(picture.Width * scale, picture.Height * scale);
    }
}
