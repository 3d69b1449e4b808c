using System.Numerics;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class LetterboxMappingTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]        // exact 9:16
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 960, 370, 0, 540, 960)]     // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]     // tall: bars above and below
    [InlineData(541, 960, 0, 0, 540, 960)]        // a pixel too wide rounds into place
    [InlineData(0, 0, 0, 0, 0, 0)]                // minimised
    public void The_frame_keeps_its_aspect_and_is_centred(int windowW, int windowH, int x, int y, int w, int h)
    {
        Assert.Equal((x, y, w, h), new LetterboxMapping(windowW, windowH).DestinationRectangle);
    }

    [Theory]
    [InlineData(540, 960, 270, 480, 540, 960)]
    [InlineData(1280, 960, 370, 0, 0, 0)]         // top-left of the frame, past the left bar
    [InlineData(1280, 960, 910, 960, 1080, 1920)]
    [InlineData(1280, 960, 0, 480, -740, 960)]    // on the bar: outside the frame, not clamped
    [InlineData(540, 1200, 270, 120, 540, 0)]
    public void Window_positions_map_to_design_pixels(int windowW, int windowH, float wx, float wy, float dx, float dy)
    {
        var design = new LetterboxMapping(windowW, windowH).WindowToDesign(new Vector2(wx, wy));

        Assert.Equal(dx, design.X, 2);
        Assert.Equal(dy, design.Y, 2);
    }
}
