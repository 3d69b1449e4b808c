using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tests.Rendering;

public class RoundedPanelTests
{
    private static readonly Rgba Fill = new(0.8f, 0.4f, 0.2f), Border = new(0.1f, 0.2f, 0.9f), Shadow = new(0f, 0f, 0f, 0.5f);

    [Theory]
    [InlineData(1f, 1f)]     // an opaque body hides its shadow: the fill, exactly
    [InlineData(0.5f, 0.75f)] // a see-through body shows the shadow under it: more opaque than the fill alone
    public void The_inside_of_a_panel_is_its_fill_over_whatever_shadow_shows_through(float fillAlpha, float alphaInside)
    {
        var style = new RoundedRectStyle(200, 100, 20f, Fill.WithAlpha(fillAlpha), BorderWidth: 4f, BorderColor: Border,
            ShadowBlur: 12f, ShadowOffset: new Vector2(0f, 6f), ShadowColor: Shadow);

        var image = ShapeTextures.RoundedRectangle(style);
        int pad = style.Padding;

        var inside = image.GetPixel(pad + 100, pad + 50);
        Assert.Equal(alphaInside, inside.A, 2);
        if (fillAlpha >= 1f) Assert.Equal(Fill, inside);
        Assert.Equal(Border.R, image.GetPixel(pad + 100, pad + 1).R, 2);   // on the border band
        Assert.Equal(inside, image.GetPixel(pad + 30, pad + 50));           // the same all along the row inside
    }
}
