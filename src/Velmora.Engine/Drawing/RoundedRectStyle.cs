using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Drawing;

/// <summary>
/// Looks of a code-made rounded rectangle. The panel body is <see cref="Width"/> × <see cref="Height"/> pixels;
/// the image adds <see cref="Padding"/> on every side so the soft shadow fits.
/// </summary>
/// <param name="FillBottom">When set, the fill runs as a vertical gradient from <see cref="Fill"/> at the top to this colour.</param>
public sealed record RoundedRectStyle(
    int Width,
    int Height,
    float Radius,
    Rgba Fill,
    Rgba? FillBottom = null,
    float BorderWidth = 0f,
    Rgba BorderColor = default,
    float ShadowBlur = 0f,
    Vector2 ShadowOffset = default,
    Rgba ShadowColor = default)
{
    public bool HasShadow => ShadowBlur > 0f && ShadowColor.A > 0f;

    /// <summary>Empty pixels around the body on each side: room for the shadow's blur and offset.</summary>
    public int Padding => HasShadow
        ? (int)MathF.Ceiling(ShadowBlur + MathF.Max(MathF.Abs(ShadowOffset.X), MathF.Abs(ShadowOffset.Y)))
        : 0;
}
