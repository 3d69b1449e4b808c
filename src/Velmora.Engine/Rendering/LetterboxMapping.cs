using System.Numerics;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Where the 1080×1920 design space sits inside a window of any size: scaled as large as fits without changing its
/// aspect, centred, with bars on the two sides that are left over. Pointer positions map back through the same numbers.
/// </summary>
public readonly record struct LetterboxMapping(int WindowWidth, int WindowHeight, float DesignWidth = 1080f, float DesignHeight = 1920f)
{
    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => WindowWidth <= 0 || WindowHeight <= 0
        ? 0f
        : MathF.Min(WindowWidth / DesignWidth, WindowHeight / DesignHeight);

    /// <summary>Top-left corner of the design area in window pixels.</summary>
    public Vector2 Offset => new((WindowWidth - DesignWidth * Scale) / 2f, (WindowHeight - DesignHeight * Scale) / 2f);

    /// <summary>The design area in whole window pixels (x, y, width, height), for blitting the frame.</summary>
    public (int X, int Y, int Width, int Height) DestinationRectangle
    {
        get
        {
            var offset = Offset;
            int x = (int)MathF.Round(offset.X), y = (int)MathF.Round(offset.Y);
            int w = (int)MathF.Round(DesignWidth * Scale), h = (int)MathF.Round(DesignHeight * Scale);
            return (x, y, w, h);
        }
    }

    /// <summary>
    /// A window position in design pixels. Positions on the bars map outside 0…1080 / 0…1920, so a drag that leaves the
    /// picture keeps moving smoothly; a window of no size maps everything to the design centre.
    /// </summary>
    public Vector2 WindowToDesign(Vector2 window)
    {
        float scale = Scale;
        if (scale <= 0f) return new Vector2(DesignWidth / 2f, DesignHeight / 2f);
        return (window - Offset) / scale;
    }

    public Vector2 DesignToWindow(Vector2 design) => design * Scale + Offset;
}
