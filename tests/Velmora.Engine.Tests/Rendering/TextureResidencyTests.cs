/*
 * Takes three uploaded pictures through 40 simulated seconds and checks which texture is handed
 * back. One painted picture is drawn only at time 0, another at every step, and one made directly
 * from pixels only at 0, which tests idleness apart from the ability to repaint. Each step begins
 * the frame, records what is drawn, then sweeps.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class TextureResidencyTests
{
    [Fact]
    public void Only_pictures_made_from_code_and_not_drawn_for_a_while_give_their_textures_back()
    {
        var residency = new TextureResidency(idleSeconds: 30);
        var leftBehind = Uploaded(PixelImage.PaintedWhenNeeded(() => new PixelImage(2, 2)));
        var onScreen = Uploaded(PixelImage.PaintedWhenNeeded(() => new PixelImage(2, 2)));
        var fromFile = Uploaded(new PixelImage(2, 2));
        var retired = new List<object>();

        residency.BeginFrame(0);
        foreach (var image in new[] { leftBehind, onScreen, fromFile }) residency.Drawn(image);
        var leftTexture = leftBehind.DeviceTexture!;
        for (double t = 1; t <= 40; t++)
        {
            residency.BeginFrame(t);
            residency.Drawn(onScreen);
            residency.Sweep(retired.Add);
            // Last drawn at 0 with a 30 s limit, so nothing is due yet at 29.
            if (t == 29) Assert.Empty(retired);
        }

        Assert.Equal([leftTexture], retired);
        Assert.Null(leftBehind.DeviceTexture);
        Assert.NotNull(onScreen.DeviceTexture);
        Assert.NotNull(fromFile.DeviceTexture);
        Assert.Equal(1, residency.Count);
    }

    private static PixelImage Uploaded(PixelImage image)
    {
        _ = image.Rgba;
        image.DeviceTexture = new object();
        image.ReleasePixels(() => new byte[16]);
        return image;
    }
}
