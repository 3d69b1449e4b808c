using System.Numerics;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public sealed class FrameScaleTests
{
    [Theory]
    [InlineData(540, 960, 0.5f)]     // the default window: a half-size frame
    [InlineData(545, 970, 0.75f)]    // a little bigger rounds up, never blurrier than shown
    [InlineData(1280, 960, 0.5f)]    // a wide window letterboxes by its height
    [InlineData(1080, 1920, 1f)]
    [InlineData(1620, 2880, 1.5f)]   // a hi-DPI window: a finer frame, not the design size stretched
    [InlineData(2160, 3840, 2f)]
    [InlineData(4320, 7680, 2f)]     // never beyond the finest frame
    [InlineData(100, 100, 0.25f)]    // a tiny window keeps a readable minimum
    public void The_frame_is_drawn_at_about_the_size_it_is_shown(int width, int height, float expected) =>
        Assert.Equal(expected, MonoGameRenderer.FrameScaleFor(width, height));

    [Theory]
    [InlineData(540, 960, false)]    // shown pixel for pixel: no mip chain to build every frame
    [InlineData(1280, 960, false)]   // bars beside it do not shrink it
    [InlineData(530, 950, true)]     // same frame scale, shown a little smaller
    [InlineData(545, 970, true)]     // the finer frame is shown smaller than itself
    [InlineData(2160, 3840, false)]  // shown larger
    public void Only_a_frame_shown_smaller_than_itself_needs_a_mip_chain(int width, int height, bool expected)
    {
        float scale = MonoGameRenderer.FrameScaleFor(width, height);
        Assert.Equal(expected, MonoGameRenderer.NeedsMipChain(scale, new LetterboxMapping(width, height)));
    }

    [Theory]
    [InlineData(100, 100, 200f, 200f, 0f, 0.5f, true)]    // design size in a half-size frame: exactly one level down
    [InlineData(100, 100, 100f, 100f, 0f, 0.5f, true)]    // a quarter: two levels down
    [InlineData(100, 100, 800f, 600f, 0f, 0.5f, true)]    // blown up: the full-size level only
    [InlineData(200, 200, 210f, 210f, 0f, 0.5f, false)]   // a design-size picture pulsing a little: between two levels
    [InlineData(100, 50, 200f, 120f, 0f, 0.5f, true)]     // the more shrunken side picks the level
    [InlineData(100, 100, 200f, 200f, 30f, 0.5f, false)]  // turned: left to the GPU's own choice
    [InlineData(100, 100, -200f, 200f, 0f, 0.5f, true)]   // mirrored is still one level
    public void A_picture_is_sampled_from_one_mip_level_only_where_that_is_exact(
        int textureWidth, int textureHeight, float width, float height, float degrees, float frameScale, bool expected)
    {
        var transform = Matrix3x2.CreateScale(width, height) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(300f, 400f);

        Assert.Equal(expected, MonoGameRenderer.LandsOnOneMipLevel(textureWidth, textureHeight, transform, frameScale));
    }

    [Theory]
    [InlineData(540f, 960f, 0f, false)]     // on screen
    [InlineData(1130f, 960f, 0f, false)]    // over the right edge by a sliver
    [InlineData(-540f, 960f, 0f, true)]     // the tab beside the shown one
    [InlineData(1620f, 960f, 0f, true)]
    [InlineData(540f, 2030f, 0f, true)]     // below the frame
    [InlineData(-120f, 960f, 45f, false)]   // turned: its corner reaches in
    public void Only_a_picture_wholly_outside_the_frame_is_left_out(float x, float y, float degrees, bool outside)
    {
        var transform = Matrix3x2.CreateScale(200f, 200f) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(x, y);

        Assert.Equal(outside, MonoGameRenderer.LiesOutsideFrame(transform, 1080, 1920));
    }
}
