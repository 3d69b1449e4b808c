using System.Numerics;
using Velmora.Engine.Input;

namespace Velmora.Engine.Tests.Input;

public class DesignViewportTests
{
    [Theory]
    [InlineData(540, 960, 270f, 480f, 540f, 960f)]       // same aspect, half size
    [InlineData(1920, 1080, 960f, 540f, 540f, 960f)]     // landscape: bars left and right, centre stays centre
    [InlineData(1920, 1080, 656.25f, 0f, 0f, 0f)]        // left edge of the letterboxed picture
    [InlineData(1080, 2400, 540f, 240f, 540f, 0f)]       // taller phone: bars above and below
    public void WindowToDesign_UndoesTheLetterbox(int width, int height, float wx, float wy, float dx, float dy)
    {
        var viewport = DesignViewport.Fit(width, height);

        var design = viewport.WindowToDesign(new Vector2(wx, wy));

        Assert.Equal(dx, design.X, 2);
        Assert.Equal(dy, design.Y, 2);
        Assert.Equal(wx, viewport.DesignToWindow(design).X, 2);
    }

    [Fact]
    public void Fit_MinimisedWindow_StaysFinite()
    {
        var design = DesignViewport.Fit(0, 0).WindowToDesign(new Vector2(10f, 10f));
        Assert.True(float.IsFinite(design.X) && float.IsFinite(design.Y));
    }
}
