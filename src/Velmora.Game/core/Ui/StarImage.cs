using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Game.Core.Ui;

/// <summary>A five-pointed star drawn into a picture, with edges smoothed by sampling each pixel 4×4 times.</summary>
public static class StarImage
{
    public static PixelImage Make(int size, Rgba color, float innerRatio = 0.48f)
    {
        var image = new PixelImage(size, size);
        Span<float> xs = stackalloc float[10];
        Span<float> ys = stackalloc float[10];
        float centre = size / 2f, outer = size * 0.48f;
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? outer : outer * innerRatio;
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            xs[i] = centre + radius * MathF.Cos(angle);
            ys[i] = centre + radius * MathF.Sin(angle) + size * 0.03f;
        }
        const int samples = 4;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int inside = 0;
            for (int sy = 0; sy < samples; sy++)
            for (int sx = 0; sx < samples; sx++)
                if (Contains(xs, ys, x + (sx + 0.5f) / samples, y + (sy + 0.5f) / samples)) inside++;
            if (inside > 0) image.SetPixel(x, y, color.WithAlpha(color.A * inside / (samples * samples)));
        }
        image.MarkChanged();
        return image;
    }

    // even-odd rule: a point is inside when a ray to the right crosses the outline an odd number of times
    private static bool Contains(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, float px, float py)
    {
        bool inside = false;
        for (int i = 0, j = xs.Length - 1; i < xs.Length; j = i++)
        {
            if ((ys[i] > py) != (ys[j] > py) && px < (xs[j] - xs[i]) * (py - ys[i]) / (ys[j] - ys[i]) + xs[i])
                inside = !inside;
        }
        return inside;
    }
}
