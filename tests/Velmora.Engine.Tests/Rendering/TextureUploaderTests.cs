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
        Assert.Equal(new[] { pr, pg, pb, a }, TextureUploader.Premultiplied([r, g, b, a]));
    }

    [Theory]
    [InlineData(4, 4, 2, 2)]
    [InlineData(3, 5, 1, 2)]   // odd sizes round down; the last row and column fold into their neighbours
    [InlineData(1, 6, 1, 3)]
    public void Each_mip_level_halves_the_size(int width, int height, int halfWidth, int halfHeight)
    {
        var (pixels, w, h) = TextureUploader.HalfSize(new byte[width * height * 4], width, height);

        Assert.Equal((halfWidth, halfHeight, halfWidth * halfHeight * 4), (w, h, pixels.Length));
    }

    [Fact]
    public void A_mip_texel_is_the_average_of_the_four_below_it()
    {
        byte[] twoByTwo = [0, 0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 255, 0, 0, 255, 255];

        var (pixels, _, _) = TextureUploader.HalfSize(twoByTwo, 2, 2);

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
}
