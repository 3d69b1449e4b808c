/*
 * Round-trips a PixelImage through PngFile in memory and checks that undecodable bytes are
 * reported as InvalidDataException.
 */
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class PngFileTests
{
    [Fact]
    public void Saved_images_read_back_pixel_for_pixel()
    {
        var image = new PixelImage(3, 2);
        image.SetPixel(0, 0, new Rgba(1f, 0f, 0f));
        // A half-transparent pixel shows that colour survives next to partial alpha.
        image.SetPixel(2, 1, new Rgba(0.2f, 0.4f, 0.6f, 0.5f));
        using var file = new MemoryStream();

        PngFile.Save(image, file);
        // Saving leaves the stream at its end, so loading must start again from the beginning.
        file.Position = 0;
        var back = PngFile.Load(file);

        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(image.Rgba, back.Rgba);
    }

    [Fact]
    public void Bytes_that_are_no_image_give_a_clear_error()
    {
        using var junk = new MemoryStream("not a picture"u8.ToArray());

        Assert.Throws<InvalidDataException>(() => PngFile.Load(junk));
    }
}
