using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Drawing;

/// <summary>
/// Pictures drawn from code with anti-aliased edges: rounded panels with soft shadows, discs, glows, rings and
/// gradients. Each call builds a new <see cref="PixelImage"/>; keep and share the result (a panel used by many
/// nodes should be made once). Gradients can be small (a few texels across) and stretched by the sprite.
/// </summary>
public static class ShapeTextures
{
    public static PixelImage RoundedRectangle(int width, int height, float radius, Rgba fill) =>
        RoundedRectangle(new RoundedRectStyle(width, height, radius, fill));

    public static PixelImage RoundedRectangle(RoundedRectStyle style)
    {
        int pad = style.Padding;
        var image = new PixelImage(style.Width + 2 * pad, style.Height + 2 * pad);
        var half = new Vector2(style.Width / 2f, style.Height / 2f);
        float radius = Math.Clamp(style.Radius, 0f, MathF.Min(half.X, half.Y));
        var centre = new Vector2(image.Width / 2f, image.Height / 2f);
        var fillBottom = style.FillBottom ?? style.Fill;
        var pixels = image.Rgba;

        for (int y = 0; y < image.Height; y++)
        {
            float t = Math.Clamp((y + 0.5f - pad) / style.Height, 0f, 1f);
            var fill = Rgba.Lerp(style.Fill, fillBottom, t);
            // inside the border and the edge, every pixel of a row is the same: worked out once, exactly as below
            var inner = style.BorderWidth > 0f ? Rgba.Lerp(style.BorderColor, fill, Coverage(-1f)) : fill;
            inner = inner.WithAlpha(inner.A * Coverage(-1f));
            bool innerIsFinal = !style.HasShadow || inner.A >= 1f;
            byte r = PixelImage.ToByte(inner.R), g = PixelImage.ToByte(inner.G), b = PixelImage.ToByte(inner.B), a = PixelImage.ToByte(inner.A);
            int row = y * image.Width * 4;
            for (int x = 0; x < image.Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
                float d = RoundedBoxDistance(p, half, radius);
                if (innerIsFinal && d <= -0.5f && d + style.BorderWidth <= -0.5f)
                {
                    int i = row + x * 4;
                    (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
                    continue;
                }
                var body = fill;
                if (style.BorderWidth > 0f)
                    body = Rgba.Lerp(style.BorderColor, fill, Coverage(d + style.BorderWidth));
                body = body.WithAlpha(body.A * Coverage(d));

                // a shadow under an opaque pixel shows nothing ("over" gives the body back exactly)
                if (style.HasShadow && body.A < 1f)
                {
                    float ds = RoundedBoxDistance(p - style.ShadowOffset, half, radius);
                    float s = SmoothStep(Math.Clamp((style.ShadowBlur - ds) / (2f * style.ShadowBlur), 0f, 1f));
                    body = Over(body, style.ShadowColor.WithAlpha(style.ShadowColor.A * s));
                }
                image.SetPixel(x, y, body);
            }
        }
        return image;
    }

    /// <summary>A filled circle; <paramref name="softness"/> is the width in pixels of its fading edge (1 = crisp).</summary>
    public static PixelImage Disc(int diameter, Rgba color, float softness = 1f)
    {
        float radius = diameter / 2f;
        softness = MathF.Max(softness, 0.01f);
        return Radial(diameter, (r, _) => color.WithAlpha(color.A * Math.Clamp(0.5f - (r - radius) / softness, 0f, 1f)));
    }

    /// <summary>A round glow whose alpha falls from full at the centre to zero at the rim as (1 − r)^<paramref name="falloff"/>.</summary>
    public static PixelImage Glow(int diameter, Rgba color, float falloff = 2f)
    {
        float radius = diameter / 2f;
        return Radial(diameter, (r, _) => color.WithAlpha(color.A * MathF.Pow(Math.Clamp(1f - r / radius, 0f, 1f), falloff)));
    }

    /// <summary>A circle outline <paramref name="thickness"/> pixels wide touching the image's edges.</summary>
    public static PixelImage Ring(int diameter, float thickness, Rgba color)
    {
        float mid = diameter / 2f - thickness / 2f;
        return Radial(diameter, (r, _) => color.WithAlpha(color.A * Coverage(MathF.Abs(r - mid) - thickness / 2f)));
    }

    public static PixelImage VerticalGradient(int width, int height, Rgba top, Rgba bottom)
    {
        var image = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
        {
            var c = Rgba.Lerp(top, bottom, height == 1 ? 0f : y / (height - 1f));
            for (int x = 0; x < width; x++) image.SetPixel(x, y, c);
        }
        return image;
    }

    public static PixelImage HorizontalGradient(int width, int height, Rgba left, Rgba right)
    {
        var image = new PixelImage(width, height);
        for (int x = 0; x < width; x++)
        {
            var c = Rgba.Lerp(left, right, width == 1 ? 0f : x / (width - 1f));
            for (int y = 0; y < height; y++) image.SetPixel(x, y, c);
        }
        return image;
    }

    private static PixelImage Radial(int diameter, Func<float, Vector2, Rgba> colorAt)
    {
        var image = new PixelImage(diameter, diameter);
        var centre = new Vector2(diameter / 2f);
        for (int y = 0; y < diameter; y++)
        for (int x = 0; x < diameter; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
            image.SetPixel(x, y, colorAt(p.Length(), p));
        }
        return image;
    }

    /// <summary>Signed distance from <paramref name="p"/> to a box of half size <paramref name="half"/> with rounded corners: negative inside.</summary>
    internal static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Share of a pixel inside an edge at signed distance <paramref name="d"/> from its centre.</summary>
    private static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);

    /// <summary>Straight-alpha "over": <paramref name="top"/> painted on <paramref name="below"/>.</summary>
    private static Rgba Over(Rgba top, Rgba below)
    {
        float a = top.A + below.A * (1f - top.A);
        if (a <= 0f) return Rgba.Transparent;
        float k = below.A * (1f - top.A);
        return new Rgba((top.R * top.A + below.R * k) / a, (top.G * top.A + below.G * k) / a, (top.B * top.A + below.B * k) / a, a);
    }
}
