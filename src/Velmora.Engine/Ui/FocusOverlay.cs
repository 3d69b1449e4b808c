using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>
/// Draws, over everything else, the keyboard focus ring around the focused button and a lighter outline around
/// the button under the hovering pointer. Being drawn, both reach the frame's fingerprint, so a focus move or a
/// hover change is drawn even when nothing else moved.
/// </summary>
public sealed class FocusOverlay(FocusNavigator focus) : Component, IDrawable
{
    public const float RingWidth = 8f, RingGap = 8f, EdgeWidth = 5f, HoverWidth = 5f;
    public static readonly Rgba RingColor = new(1f, 0.86f, 0.25f);
    /// <summary>A dark edge each side of the ring, so it shows on a golden button as well as on a dark panel.</summary>
    public static readonly Rgba EdgeColor = new(0.08f, 0.03f, 0.12f, 0.9f);
    public static readonly Rgba HoverColor = new(1f, 1f, 1f, 0.6f);

    private readonly RoundedOutline _outline = new();

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        var focused = focus.FocusedButton;
        var node = focus.FocusedNode;
        if (node is not null && (focused is null || focus.IsReachable(focused)) && focus.ScreenBounds(node) is { } ring)
            _outline.DrawEdged(renderer, ring.Min - new Vector2(RingGap + EdgeWidth), ring.Max + new Vector2(RingGap + EdgeWidth),
                RingWidth, EdgeWidth, RingColor * context.Tint, EdgeColor * context.Tint);
        var hovered = focus.Hovered;
        if (hovered is not null && !ReferenceEquals(hovered, focused) && !hovered.IsPressed && hovered.CanClick
            && focus.ScreenBounds(hovered) is { } hover)
            _outline.Draw(renderer, hover.Min, hover.Max, HoverWidth, HoverColor * context.Tint);
    }
}
