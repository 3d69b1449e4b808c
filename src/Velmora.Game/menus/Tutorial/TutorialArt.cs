using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Story.Art;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>The guide's pointing hand and the bubble's tail, painted once from shapes.</summary>
public static class TutorialArt
{
    public const int HandWidth = 360, HandHeight = 440;

    /// <summary>Where the fingertip sits on the hand picture, so the hand can be placed by its tip.</summary>
    public static readonly Vector2 Fingertip = new(150f, 22f);

    public static readonly Vector2 Centre = new(HandWidth / 2f, HandHeight / 2f);

    public static ITexture Hand()
    {
        var c = new SdfCanvas(HandWidth, HandHeight);
        var outline = Palette.CocoaDeep;
        var skin = Palette.Cream;
        var shade = Palette.CreamDim;
        Shapes(c, outline, grow: 12f);
        Shapes(c, skin, grow: 0f);
        // a soft crease line and nail keep the glove readable when it is small
        c.Line(new Vector2(150f, 188f), new Vector2(150f, 230f), 6f, shade);
        c.RoundBox(new Vector2(150f, 62f), new Vector2(20f, 24f), 16f, Palette.Rose.WithAlpha(0.35f));
        c.RoundBox(new Vector2(190f, 404f), new Vector2(112f, 34f), 20f, outline);
        c.RoundBox(new Vector2(190f, 400f), new Vector2(102f, 26f), 16f, Palette.Rose);
        return c.ToImage();
    }

    private static void Shapes(SdfCanvas c, Rgba color, float grow)
    {
        c.RoundBox(new Vector2(150f, 140f), new Vector2(38f + grow, 110f + grow), 38f + grow, color);
        c.RoundBox(new Vector2(195f, 300f), new Vector2(112f + grow, 90f + grow), 64f + grow, color);
        c.Circle(new Vector2(218f, 222f), 40f + grow, color);
        c.Circle(new Vector2(272f, 234f), 38f + grow, color);
        c.Circle(new Vector2(302f, 266f), 34f + grow, color);
        c.Line(new Vector2(108f, 330f), new Vector2(58f, 238f), 58f + grow * 2f, color);
    }

    public static ITexture Tail()
    {
        var c = new SdfCanvas(90, 70);
        c.Polygon([new(8f, 2f), new(82f, 2f), new(30f, 68f)], Palette.Cream);
        return c.ToImage();
    }
}
