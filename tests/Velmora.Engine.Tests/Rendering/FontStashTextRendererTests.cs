using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

/// <summary>Headless measuring with the real fonts; one library for the class, reading fonts is the slow part.</summary>
public class FontStashTextRendererTests(FontStashTextRendererTests.Fonts fonts) : IClassFixture<FontStashTextRendererTests.Fonts>
{
    public sealed class Fonts
    {
        public FontLibrary Library { get; } = new();
    }

    private readonly FontStashTextRenderer _text = new(fonts.Library);

    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.Medium)]
    [InlineData(FontWeight.Bold)]
    public void Every_weight_measures_persian_and_latin_without_a_gpu(FontWeight weight)
    {
        // "سلام" in presentation forms, as the shaper hands it over
        var persian = _text.Measure("\uFEE1\uFEFC\uFEB3", 100f, weight);
        var latin = _text.Measure("Velmora", 100f, weight);

        Assert.InRange(persian.X, 60f, 300f);
        Assert.InRange(latin.X, 200f, 600f);
        Assert.Equal(persian.Y, latin.Y);
    }

    [Theory]
    [InlineData("E")]
    [InlineData("\uFEE3")]   // م
    public void Text_sized_in_world_units_measures_in_proportion_to_screen_sized_text(string letter)
    {
        // a letter of a piece on the board is about half a world unit tall; it must measure as wide, relatively,
        // as the same letter in pixels, or it is centred by a wrong width
        var world = _text.Measure(letter, 0.6f, FontWeight.Bold);
        var pixels = _text.Measure(letter, 60f, FontWeight.Bold);

        Assert.Equal(pixels.X / 100f, world.X, 0.02f);
    }

    [Fact]
    public void Sizes_are_em_sizes_so_width_and_line_height_scale_with_them()
    {
        var small = _text.Measure("Velmora word", 40f);
        var big = _text.Measure("Velmora word", 80f);

        Assert.Equal(2f, big.X / small.X, 1);
        // Vazirmatn: (2100 + 1100) / 2048 em per line
        Assert.Equal(80f * 3200f / 2048f, big.Y, 2);
    }

    [Theory]
    [InlineData("", 40f)]
    [InlineData("abc", 0f)]
    [InlineData("abc", -5f)]
    public void Empty_text_or_no_size_has_no_width(string text, float size)
    {
        Assert.Equal(0f, _text.Measure(text, size).X);
    }

    [Fact]
    public void A_measure_only_renderer_refuses_to_draw()
    {
        Assert.Throws<InvalidOperationException>(() => _text.DrawText("a", 10f, Matrix3x2.Identity, Rgba.White));
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(12.4f, 12f)]
    [InlineData(47.6f, 48f)]
    [InlineData(61f, 60f)]      // whole even pixels above 48
    [InlineData(101f, 100f)]    // steps of four above 96
    [InlineData(5000f, 320f)]   // huge text stretches a capped raster
    public void Raster_sizes_come_in_steps_so_scale_tweens_reuse_glyphs(float wanted, float raster)
    {
        Assert.Equal(raster, FontStashTextRenderer.RasterSize(wanted));
    }

    [Fact]
    public void Font_metrics_come_from_the_font_tables()
    {
        Assert.Equal(new FontMetrics(2048, 2100, -1100, 0), fonts.Library.MetricsOf(FontWeight.Regular));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]   // a font header listing no tables
    public void Broken_font_files_give_a_clear_error(byte[] file)
    {
        Assert.Throws<InvalidDataException>(() => FontMetrics.Read(file));
    }
}
