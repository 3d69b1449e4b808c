using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Platform;

public class LetterboxPresenterTests
{
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(800, 960, false)]   // bars left and right
    [InlineData(540, 1200, false)]  // bars above and below
    public void Bars_are_painted_only_where_the_frame_leaves_some(int width, int height, bool covered) =>
        Assert.Equal(covered, LetterboxPresenter.CoversWindow(new LetterboxMapping(width, height)));

    [Theory]
    // shown pixel for pixel at half size: the region's own pixels, rounded outwards
    [InlineData(540, 960, true, 101, 200, 301, 401, 50, 100, 101, 101)]
    // beside bars, at another size: shifted past the bar, two pixels more each side, cut to the frame
    [InlineData(800, 960, false, 0, 0, 200, 200, 130, 0, 102, 102)]
    public void A_region_is_shown_over_the_window_pixels_it_can_change(int windowWidth, int windowHeight, bool pixelForPixel,
        float left, float top, float right, float bottom, int x, int y, int width, int height)
    {
        var shown = LetterboxPresenter.WindowRectangle(new LetterboxMapping(windowWidth, windowHeight),
            new DesignRect(left, top, right, bottom), pixelForPixel);
        Assert.Equal((x, y, width, height), (shown.X, shown.Y, shown.Width, shown.Height));
    }
}
