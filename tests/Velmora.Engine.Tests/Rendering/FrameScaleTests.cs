using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public sealed class FrameScaleTests
{
    [Theory]
    [InlineData(540, 960, 0.5f)]     // the default window: a half-size frame
    [InlineData(545, 970, 0.75f)]    // a little bigger rounds up, never blurrier than shown
    [InlineData(1280, 960, 0.5f)]    // a wide window letterboxes by its height
    [InlineData(1080, 1920, 1f)]
    [InlineData(2160, 3840, 1f)]     // never beyond the design size
    [InlineData(100, 100, 0.25f)]    // a tiny window keeps a readable minimum
    public void The_frame_is_drawn_at_about_the_size_it_is_shown(int width, int height, float expected) =>
        Assert.Equal(expected, MonoGameRenderer.FrameScaleFor(width, height));
}
