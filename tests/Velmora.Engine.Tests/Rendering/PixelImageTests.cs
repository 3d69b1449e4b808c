using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class PixelImageTests
{
    [Fact]
    public void A_picture_painted_when_needed_is_painted_once_on_first_use()
    {
        int painted = 0;
        var image = PixelImage.PaintedWhenNeeded(() =>
        {
            painted++;
            var made = new PixelImage(3, 2);
            made.SetPixel(2, 1, Rgba.White);
            return made;
        });
        Assert.False(image.IsPainted);
        Assert.Equal(0, painted);

        Assert.Equal(3, image.Width);
        Assert.Equal(Rgba.White, image.GetPixel(2, 1));
        Assert.Equal(2, image.Height);
        Assert.Equal(1, painted);
    }

    [Fact]
    public void A_fingerprint_of_a_frame_does_not_paint_its_pictures()
    {
        var image = PixelImage.PaintedWhenNeeded(() => new PixelImage(4, 4));
        var check = new FrameFingerprint(new FontStashTextRenderer(new FontLibrary()));

        check.DrawTexture(image, System.Numerics.Matrix3x2.CreateScale(40f), Rgba.White);

        Assert.False(image.IsPainted);
    }

    [Fact]
    public void Pixels_dropped_after_upload_come_back_painted_afresh_until_the_picture_is_changed()
    {
        int painted = 0;
        var image = PixelImage.PaintedWhenNeeded(() =>
        {
            painted++;
            var made = new PixelImage(2, 2);
            made.SetPixel(1, 1, Rgba.White);
            return made;
        });
        _ = image.Rgba;

        image.ReleasePixels(() => throw new InvalidOperationException("read back from the GPU"));
        Assert.Equal(Rgba.White, image.GetPixel(1, 1));
        Assert.Equal(2, painted);

        image.SetPixel(0, 0, Rgba.White);
        image.MarkChanged();
        Assert.False(image.CanRepaint);
        image.ReleasePixels(() => new byte[16]);
        Assert.Equal(default, image.GetPixel(0, 0));  // a changed picture comes back from its upload, not from the painter
    }
}
