using System.Numerics;
using Velmora.Engine.Input;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A window of a given size with the 1080×1920 design frame fitted into it (see <see cref="DesignViewport"/>): the
/// rectangle the frame is copied to, and the mapping of pointer positions back into design pixels.
/// </summary>
public readonly record struct LetterboxMapping(int WindowWidth, int WindowHeight)
{
    public DesignViewport Viewport => DesignViewport.Fit(WindowWidth, WindowHeight);

    /// <summary>The design frame in whole window pixels; empty for a window of no size.</summary>
    public (int X, int Y, int Width, int Height) DestinationRectangle
    {
        get
        {
            if (WindowWidth <= 0 || WindowHeight <= 0) return (0, 0, 0, 0);
            var viewport = Viewport;
            var topLeft = viewport.DesignToWindow(Vector2.Zero);
            var bottomRight = viewport.DesignToWindow(new Vector2(Scenes.Camera.DesignWidth, Scenes.Camera.DesignHeight));
            int x = (int)MathF.Round(topLeft.X), y = (int)MathF.Round(topLeft.Y);
            return (x, y, (int)MathF.Round(bottomRight.X) - x, (int)MathF.Round(bottomRight.Y) - y);
        }
    }

    /// <summary>Positions on the bars map outside the design frame, so a drag that leaves the picture keeps moving smoothly.</summary>
    public Vector2 WindowToDesign(Vector2 window) => Viewport.WindowToDesign(window);
}
