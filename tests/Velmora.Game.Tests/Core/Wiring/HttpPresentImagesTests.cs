/*
 * Checks which addresses and which downloaded bytes are accepted as present images, without using
 * the network. IsWebAddress and Decode are called directly, and the only Load call gets a file
 * address, which is answered with null at once.
 */
using Velmora.Engine.Drawing;
using Velmora.Engine.Hosting;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Wiring;

namespace Velmora.Game.Tests.Core.Wiring;

public sealed class HttpPresentImagesTests
{
    [Theory]
    [InlineData("http://news.example/p.png", true)]
    [InlineData("https://news.example/p.png", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/tmp/p.png", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreRead(string url, bool read) => Assert.Equal(read, HttpPresentImages.IsWebAddress(url));

    /// <summary>
    /// The cut-off row keeps 40 bytes: in a PNG the signature and size header take 33, so the width
    /// is there but the pixels are not.
    /// </summary>
    public static TheoryData<string, byte[], int?> Pictures => new()
    {
        // what came back, and the width of the decoded picture (null: none)
        { "a small png", Png(6, 3), 6 },
        { "nothing", [], null },
        { "not a picture", "<html>404</html>"u8.ToArray(), null },
        { "a cut-off png", Png(6, 3)[..40], null },
        { "a png too wide to decode", Png(HttpPresentImages.MaxSide + 1, 1), null },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Decode_TakesOnlyWholeReasonablePictures(string what, byte[] bytes, int? width) =>
        Assert.True(HttpPresentImages.Decode(bytes)?.Width == width, what);

    [Fact]
    public void AFileAddress_AnswersNullAtOnce()
    {
        // Starts non-null, so the null afterwards proves that the callback ran inside Load,
        // without the queue being run.
        PixelImage? got = new(1, 1);
        new HttpPresentImages(new MainThreadQueue()).Load("file:///etc/hostname", p => got = p);
        Assert.Null(got);
    }

    private static byte[] Png(int width, int height)
    {
        using var stream = new MemoryStream();
        PngFile.Save(new PixelImage(width, height), stream);
        return stream.ToArray();
    }
}
