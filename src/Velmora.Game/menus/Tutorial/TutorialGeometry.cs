using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>Where the hand goes relative to what it points at.</summary>
public static class TutorialGeometry
{
    public const float HandScale = 0.3f;
    public const float HandSmallScale = 0.25f;
    public const float HandPulse = 1.5f;
    /// <summary>The hand's picture is drawn this much larger than its art.</summary>
    public const float HandDrawScale = 1.7f;

    /// <summary>How far below a letter or tile the demonstrating hand travels: 0.3 world units in design pixels.</summary>
    public const float BelowPoint = 0.3f * 192f;

    /// <summary>The control's own size, from its collider or picture; a bare node counts as 100 pixels square.</summary>
    public static Vector2 SizeOf(Node control)
    {
        if (control.GetComponent<RectCollider>() is { } rect) return rect.Size;
        if (control.GetComponent<CircleCollider>() is { } circle) return new Vector2(circle.Radius * 2f);
        if (control.GetComponent<SpriteRenderer>() is { } sprite) return sprite.Size;
        return new Vector2(100f);
    }

    /// <summary>
    /// The hand's place by a control at <paramref name="target"/>: with <paramref name="isFar"/> it sits a quarter
    /// of the control's width off to the lower right; offsets are given y-up (positive moves it up the screen)
    /// while the canvas runs y-down.
    /// </summary>
    public static Vector2 HandPosition(Vector2 target, float targetWidth, float targetScaleX, bool isFar, float offsetX, float offsetY)
    {
        float a = isFar ? targetWidth * targetScaleX / 4f : 0f;
        return target + new Vector2(a + offsetX, a - offsetY);
    }

    /// <summary>
    /// The hand's place by a control it points at upright: the fingertip rests on the control's lower edge, right of
    /// the middle where its label is, and stays on that edge at the top of the pulse, so the label stays readable.
    /// </summary>
    public static Vector2 BesideLabel(Vector2 target, Vector2 targetSize, float targetScale)
    {
        var tipAtPeak = (TutorialArt.Fingertip - TutorialArt.Centre) * HandDrawScale * HandScale * HandPulse;
        var size = targetSize * targetScale;
        return target + new Vector2(size.X * LabelClearance, size.Y / 2f - EdgeOverlap) - tipAtPeak;
    }

    /// <summary>How far right of the middle the fingertip rests, as a share of the control's width.</summary>
    private const float LabelClearance = 0.36f;

    /// <summary>How far the fingertip reaches over the lower edge, in design pixels.</summary>
    private const float EdgeOverlap = 12f;

    /// <summary>Turns are given counter-clockwise on screen; the canvas's y-down flips the node's own sense.</summary>
    public static float CanvasRotation(float rotationDegree) => -rotationDegree;
}
