using System.Globalization;
using Velmora.Engine.Rendering;

namespace Velmora.Bench;

/// <summary>
/// The pictures a headless game has drawn so far, as the GPU would hold them: each picture once, its pixels with a
/// full mip chain, against the size it is shown at in a 540×960 window (half the design size). A picture painted
/// larger than it is ever shown holds texels nobody sees.
/// </summary>
public sealed class TextureAccount
{
    private const float WindowScale = 0.5f;
    private readonly Dictionary<PixelImage, float> _largestShown = new(ReferenceEqualityComparer.Instance);

    /// <summary>Notes the pictures of the last frame drawn by <paramref name="renderer"/>.</summary>
    public void Note(RecordingRenderer renderer)
    {
        foreach (var call in renderer.Calls)
        {
            if (call.Kind != DrawCallKind.Texture || call.Texture is not PixelImage image) continue;
            // texels across per window pixel, on the less shrunken axis (the finest level the sampler would read)
            float across = MathF.Abs(call.Transform.M11) * WindowScale, down = MathF.Abs(call.Transform.M22) * WindowScale;
            float shown = MathF.Max(across / image.Width, down / image.Height);
            _largestShown[image] = MathF.Max(_largestShown.GetValueOrDefault(image), shown);
        }
    }

    public void Print(TextWriter output, string scene)
    {
        double all = 0, unseen = 0;
        foreach (var (image, shown) in _largestShown)
        {
            double bytes = image.Width * (double)image.Height * 4 * 4 / 3;
            all += bytes;
            // the top levels a picture shown at `shown` of its size never reads: each holds three quarters of the rest
            if (shown < 1f && shown > 0f) unseen += bytes * (1 - Math.Pow(4, -Math.Floor(Math.Log2(1 / shown))));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {scene}: {_largestShown.Count} pictures drawn, {all / 1048576:F1} MB as textures with mips, {unseen / 1048576:F1} MB of it finer than any window pixel shows"));
        foreach (var (image, shown) in _largestShown.OrderByDescending(p => p.Key.Width * p.Key.Height).Take(5))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    {image.Width}x{image.Height} shown at {shown:0.##} of its size at most"));
    }
}
