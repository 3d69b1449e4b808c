using Velmora.Engine.Drawing;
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

    [Fact]
    public void The_opaque_area_is_a_large_rectangle_of_fully_opaque_pixels_and_waits_for_the_pixels()
    {
        var image = new PixelImage(200, 100);
        for (int y = 10; y < 90; y++)
            for (int x = 20; x < 180; x++) image.SetPixel(x, y, Rgba.White);
        // a see-through notch in the top edge and one nearly opaque pixel low on the left
        for (int x = 60; x < 80; x++) image.SetPixel(x, 10, Rgba.White.WithAlpha(0.5f));
        image.SetPixel(25, 80, Rgba.White.WithAlpha(0.99f));
        // found over blocks of 4 pixels: it lies at most a block inside the largest one, (26, 11) to (180, 90)
        Assert.Equal(new DesignRect(28, 12, 180, 88), image.OpaqueArea);

        var unpainted = PixelImage.PaintedWhenNeeded(() => ShapeTextures.RoundedRectangle(300, 200, 30f, Rgba.White));
        Assert.True(unpainted.OpaqueArea.IsEmpty);
        Assert.False(unpainted.IsPainted);
        _ = unpainted.Rgba;
        var area = unpainted.OpaqueArea;
        // the corners are rounded: the largest opaque rectangle spans the width between them, or the height
        Assert.True(area.Area >= 280 * 130 && area.Right - area.Left <= 300 && area.Bottom - area.Top <= 200, $"{area}");
    }
}
