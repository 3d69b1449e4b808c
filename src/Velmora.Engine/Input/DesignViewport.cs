using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Input;

/// <summary>
/// Where the 1080×1920 design space sits in a window: scaled uniformly to fit and centred, with bars on the
/// sides that do not match the aspect. Maps window pixels to design pixels for input.
/// </summary>
public readonly record struct DesignViewport(float Scale, Vector2 Origin)
{
    public static DesignViewport Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / Camera.DesignWidth, windowHeight / Camera.DesignHeight);
        if (!(scale > 0f)) scale = 1f; // a minimised window has no size; keep the mapping finite
        var origin = new Vector2((windowWidth - Camera.DesignWidth * scale) / 2f, (windowHeight - Camera.DesignHeight * scale) / 2f);
        return new DesignViewport(scale, origin);
    }

    public Vector2 WindowToDesign(Vector2 window) => (window - Origin) / Scale;

    public Vector2 DesignToWindow(Vector2 design) => design * Scale + Origin;
}
