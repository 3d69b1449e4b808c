using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class TextureUploaderTests
{
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]
    [InlineData(200, 100, 50, 128, 100, 50, 25)]
    [InlineData(200, 100, 50, 0, 0, 0, 0)]
    public void Uploads_are_premultiplied(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        // Colour is scaled by alpha / 255 and alpha is kept: 200 * 128 / 255 is about 100.4,
        // stored as 100.
        Assert.Equal(new[] { pr, pg, pb, a }, TextureUploader.Premultiplied([r, g, b, a]));
    }

    [Theory]
    [InlineData(4, 4, 2, 2)]
    [InlineData(3, 5, 1, 2)]   // odd sizes round down; the last row and column fold into their neighbours
    [InlineData(1, 6, 1, 3)]
    public void Each_mip_level_halves_the_size(int width, int height, int halfWidth, int halfHeight)
    {
        // Only sizes matter here, so a blank buffer of four bytes per pixel will do.
        var (pixels, w, h) = TextureUploader.HalfSize(new byte[width * height * 4], width, height);

        Assert.Equal((halfWidth, halfHeight, halfWidth * halfHeight * 4), (w, h, pixels.Length));
    }

    [Fact]
    public void A_mip_texel_is_the_average_of_the_four_below_it()
    {
        byte[] twoByTwo = [0, 0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 255, 0, 0, 255, 255];

        var (pixels, _, _) = TextureUploader.HalfSize(twoByTwo, 2, 2);

        // Each channel is averaged and rounded to nearest: red 510 / 4 = 127.5 gives 128, green
        // 255 / 4 = 63.75 gives 64, alpha 765 / 4 = 191.25 gives 191.
        Assert.Equal(new byte[] { 128, 64, 128, 191 }, pixels);
    }

    [Fact]
    public void Pixels_read_back_from_a_texture_upload_again_to_the_same_texture()
    {
        var rng = new Random(3);
        var straight = new byte[4 * 4096];
        rng.NextBytes(straight);
        var uploaded = TextureUploader.Premultiplied(straight);

        var readBack = TextureUploader.Straight((byte[])uploaded.Clone());

        Assert.Equal(uploaded, TextureUploader.Premultiplied(readBack));
    }

    [Theory]
    [InlineData(400, 200, 400, 200, 0.5f, 0f, 1)]     // painted at design size, half-size window: the top level is never read
    [InlineData(400, 200, 400, 200, 1f, 0f, 0)]       // full-size window
    [InlineData(400, 200, 400, 200, 0.25f, 0f, 2)]
    [InlineData(400, 200, 400, 200, 0.75f, 0f, 0)]    // between levels the finer one is still blended in
    [InlineData(400, 200, 40, 20, 0.5f, 0f, 1)]       // drawn small now, it may grow to its own size (a popup scaling in)
    [InlineData(8, 256, 1080, 1920, 0.5f, 0f, 0)]     // a strip stretched over the screen reads its finest texels
    [InlineData(256, 256, 1300, 1100, 0.5f, 0f, 0)]
    [InlineData(400, 200, 480, 240, 0.5f, 0.5f, 1)]   // drawn briefly larger (a bounce) it may stay a little coarse
    [InlineData(400, 200, 600, 300, 0.5f, 0.5f, 0)]   // but not half again its size
    [InlineData(2, 1, 2, 1, 0.25f, 0f, 0)]            // one texel high: no coarser level to fall back on
    public void A_picture_drops_the_mip_levels_finer_than_the_window_shows(int width, int height, float drawnWidth, float drawnHeight,
        float frameScale, float tolerance, int dropped)
    {
        var transform = System.Numerics.Matrix3x2.CreateScale(drawnWidth, drawnHeight);

        Assert.Equal(dropped, TextureUploader.LevelsToDrop(width, height, transform, frameScale, tolerance));
    }

    [Fact]
    public void Only_pictures_that_can_be_painted_again_drop_levels()
    {
        var transform = System.Numerics.Matrix3x2.CreateScale(400f, 200f);
        var decoded = new PixelImage(400, 200);
        var painted = PixelImage.PaintedWhenNeeded(() => new PixelImage(400, 200));

        Assert.Equal(0, TextureUploader.LevelsToDrop(decoded, transform, 0.5f, 0f));
        Assert.Equal(1, TextureUploader.LevelsToDrop(painted, transform, 0.5f, 0f));
    }

    [Fact]
    public void A_turned_picture_keeps_every_level()
    {
        var transform = System.Numerics.Matrix3x2.CreateScale(400f, 200f) * System.Numerics.Matrix3x2.CreateRotation(0.3f);

        Assert.Equal(0, TextureUploader.LevelsToDrop(400, 200, transform, 0.5f, 0f));
    }
}
