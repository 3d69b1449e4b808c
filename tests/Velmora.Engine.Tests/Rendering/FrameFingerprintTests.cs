/*
 * Checks that FrameFingerprint, which takes draw calls in place of a renderer, sums up a frame in
 * a number that changes with the picture, and that it feeds its Regions with what each picture
 * hides. The first tests draw a small node tree through SceneDrawer and compare the numbers. The
 * last one calls DrawTexture directly to control the exact placement, then follows the cycle of
 * TryGetChanges, Drawn and a second frame.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class FrameFingerprintTests
{
    private readonly FrameFingerprint _fingerprint = new(new HalfEmMeasurer());
    private readonly Node _root = new("Canvas");
    private readonly Node _sprite;
    /// <summary>
    /// Kept in a field so that a test can mark it changed after the sprite has been built on it.
    /// </summary>
    private readonly PixelImage _image = new(2, 2);

    public FrameFingerprintTests()
    {
        _sprite = _root.AddChild("Sprite");
        _sprite.AddComponent(new SpriteRenderer(_image));
        _root.AddChild("Box").AddComponent(new SpriteRenderer());
    }

    /// <summary>
    /// Each Take starts with a Reset, so equal results also show that nothing from the first pass
    /// leaks into the second.
    /// </summary>
    [Fact]
    public void An_unchanged_tree_gives_the_same_fingerprint()
    {
        Assert.Equal(Take(), Take());
    }

    public static TheoryData<string> Changes => new() { "move", "fade", "hide", "repaint" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_changes_the_picture_changes_the_fingerprint(string change)
    {
        int before = Take();
        switch (change)
        {
            case "move": _sprite.Position += new Vector2(0.5f, 0); break;
            case "fade": _sprite.Alpha = 0.9f; break;
            case "hide": _sprite.Active = false; break;
            // No pixel is written here. The mark alone has to alter the fingerprint.
            case "repaint": _image.MarkChanged(); break;
        }

        Assert.NotEqual(before, Take());
    }

    /// <summary>
    /// Reset has to come first and Value last, because the drawing in between is what builds the
    /// number up.
    /// </summary>
    private int Take()
    {
        _fingerprint.Reset();
        Velmora.Engine.Rendering.SceneDrawer.DrawTree(_root, Matrix3x2.Identity, Rgba.White, yUp: false, _fingerprint);
        return _fingerprint.Value;
    }

    /// <summary>
    /// Stands in for real fonts with fixed sizes: four characters at size 10 measure 20 by 10.
    /// </summary>
    private sealed class HalfEmMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string visual, float sizePx, FontWeight weight) => new(visual.Length * sizePx / 2, sizePx);
    }

    // a glow breathing under a rounded opaque panel: what the panel hides is left out of the redraw unless the
    // panel is see-through, tinted or turned
    [Theory]
    [InlineData("opaque", false)]
    [InlineData("tinted", true)]
    [InlineData("turned", true)]
    [InlineData("see-through", true)]
    public void A_change_under_an_opaque_picture_is_redrawn_only_where_it_shows(string panel, bool redrawnUnder)
    {
        // The glow fills 0 to 1080 by 0 to 1000, and the panel below is centred on (540, 800),
        // spanning 140 to 940 by 500 to 1100 when not turned.
        var glow = new PixelImage(4, 4);
        // The texture is stretched to twice its size, so the corner radius of 40 becomes 80 on
        // screen. An alpha of 0.99 is already enough to make the panel hide nothing.
        var picture = ShapeTextures.RoundedRectangle(400, 300, 40f, panel == "see-through" ? new Rgba(1, 1, 1, 0.99f) : Rgba.White);
        var place = Matrix3x2.CreateScale(800f, 600f) * (panel == "turned" ? Matrix3x2.CreateRotation(0.02f) : Matrix3x2.Identity)
            * Matrix3x2.CreateTranslation(540f, 800f);
        var tint = panel == "tinted" ? Rgba.White.WithAlpha(0.98f) : Rgba.White;
        void Frame(float glowAlpha)
        {
            _fingerprint.Reset();
            _fingerprint.DrawTexture(glow, Matrix3x2.CreateScale(1080f, 1000f) * Matrix3x2.CreateTranslation(540f, 500f), Rgba.White.WithAlpha(glowAlpha));
            _fingerprint.DrawTexture(picture, place, tint);
        }
        // The two frames differ in the glow's alpha alone; panel, place and tint stay the same, so
        // the panel itself never asks for a redraw.
        Frame(0.3f);
        _fingerprint.Regions.TryGetChanges(out _);
        _fingerprint.Regions.Drawn();
        Frame(0.35f);

        Assert.True(_fingerprint.Regions.TryGetChanges(out var changed));
        Assert.Equal(redrawnUnder, changed.Any(r => r.Left <= 540 && 540 < r.Right && r.Top <= 800 && 800 < r.Bottom));
        // The point (540, 200) lies on the glow above the panel and must be redrawn in all four
        // cases.
        Assert.Contains(changed, r => r.Left <= 540 && 540 < r.Right && r.Top <= 200 && 200 < r.Bottom);
        // the panel's rounded corners and edges show the glow and are redrawn
        Assert.Contains(changed, r => r.Left <= 150 && 150 < r.Right && r.Top <= 510 && 510 < r.Bottom);
    }
}
