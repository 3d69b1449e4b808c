using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>Pictures of the popup that the shared art cache has no shape for: the wheel's face, sun rays, a smile.</summary>
public static class LevelFinishArt
{
    /// <summary>
    /// The wheel's face: slot b's wedge lies where the pointer above it points after the wheel has turned 60b° to
    /// 60b + 60° (turning clockwise on the y-down canvas), with cream spokes and a cocoa rim.
    /// </summary>
    public static PixelImage WheelFace(int size, IReadOnlyList<Rgba> slotColors, Rgba spoke, Rgba rim)
    {
        var image = new PixelImage(size, size);
        float centre = size / 2f, outer = size / 2f - 1f, rimWidth = size * 0.045f;
        float spokeHalf = size * 0.006f;
        int slots = slotColors.Count;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float edge = Math.Clamp(outer - r, 0f, 1f);
            if (edge <= 0f) continue;
            Rgba color;
            if (r > outer - rimWidth) color = rim;
            else
            {
                // clockwise angle from straight up; the wheel turned by θ shows the wedge at −θ under the pointer
                float clockwise = MathF.Atan2(dx, -dy) * 180f / MathF.PI;
                float wheelAngle = Wrap(-clockwise);
                float slotSpan = 360f / slots;
                int slot = Math.Min(slots - 1, (int)(wheelAngle / slotSpan));
                float intoSlot = wheelAngle - slot * slotSpan;
                float toSpoke = MathF.Min(intoSlot, slotSpan - intoSlot) * MathF.PI / 180f * r;
                var wedge = slotColors[slot];
                // a soft inner shade gives the face some depth
                wedge = Rgba.Lerp(wedge, Rgba.White, 0.18f * (1f - r / outer));
                float spokeMix = Math.Clamp(spokeHalf + 1f - toSpoke, 0f, 1f);
                color = Rgba.Lerp(wedge, spoke, spokeMix);
            }
            image.SetPixel(x, y, color.WithAlpha(color.A * edge));
        }
        image.MarkChanged();
        return image;
    }

    /// <summary>Sun rays fading outward: <paramref name="rays"/> soft wedges on a transparent ground.</summary>
    public static PixelImage Sunburst(int size, Rgba color, int rays)
    {
        var image = new PixelImage(size, size);
        float centre = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
            float r = MathF.Sqrt(dx * dx + dy * dy) / centre;
            if (r >= 1f) continue;
            float angle = MathF.Atan2(dy, dx);
            float ray = 0.5f + 0.5f * MathF.Cos(angle * rays);
            ray = MathF.Pow(ray, 3f);
            float fade = (1f - r) * (1f - r);
            float alpha = color.A * fade * (0.25f + 0.75f * ray);
            if (alpha > 0.003f) image.SetPixel(x, y, color.WithAlpha(alpha));
        }
        image.MarkChanged();
        return image;
    }

    /// <summary>A smiling mouth: the lower half of a ring with round ends.</summary>
    public static PixelImage Smile(int size, float thickness, Rgba color)
    {
        var image = new PixelImage(size, size);
        float centre = size / 2f, radius = size / 2f - thickness;
        var endLeft = (X: centre - radius, Y: centre);
        var endRight = (X: centre + radius, Y: centre);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            float distance;
            if (py >= centre)
            {
                float dx = px - centre, dy = py - centre;
                distance = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius);
            }
            else
            {
                distance = MathF.Min(Distance(px, py, endLeft.X, endLeft.Y), Distance(px, py, endRight.X, endRight.Y));
            }
            float alpha = Math.Clamp(thickness / 2f + 0.5f - distance, 0f, 1f);
            if (alpha > 0f) image.SetPixel(x, y, color.WithAlpha(color.A * alpha));
        }
        image.MarkChanged();
        return image;
    }

    private static float Distance(float ax, float ay, float bx, float by) => MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
