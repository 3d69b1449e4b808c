using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Timing;
using Velmora.Engine.Ui;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// One list's window: rows in <see cref="Content"/> move under a finger drag or the mouse wheel. The engine
/// draws no clipping, so rows fade out as they reach the window's edges and are hidden beyond them.
/// </summary>
public sealed class LeaderboardScrollView(GestureService gestures, InputRouter input, GameClock clock)
    : DragScrollView(gestures, input, clock)
{
    public const float WheelStepPixels = 170f;

    protected override float WheelStep => WheelStepPixels;

    /// <summary>The container the rows live in; its children are laid out from its top down.</summary>
    public Node Content { get; set; } = null!;

    /// <summary>Back to the top, for a list filled anew.</summary>
    public void ResetScroll()
    {
        Track.Reset();
        Refresh();
    }

    /// <summary>Call after rows were added or removed: the list's length is measured from them.</summary>
    public void SetContentHeight(float height)
    {
        Track.SetSizes(height, ViewportSize.Y);
        Refresh();
    }

    public override Vector2? CentreOf(Button button) => RowHolding(button) is null ? null : button.Node.WorldPosition;

    public override void ScrollIntoView(Button button)
    {
        if (RowHolding(button) is not { } row) return;
        // a row shows whole once its centre is clear of the fading edge
        ScrollToShow(row.Position.Y, row.Position.Y, FadeDistance);
    }

    /// <summary>Places the content and shows only the rows inside the window, fading those at its edges.</summary>
    public override void Refresh()
    {
        if (Content is null) return;
        float top = -ViewportSize.Y / 2f;
        Content.Position = new Vector2(0f, top - Track.Offset);
        float fade = FadeDistance;
        foreach (var row in Content.Children)
        {
            float centre = row.Position.Y - Track.Offset;
            float toEdge = MathF.Min(centre, ViewportSize.Y - centre);
            float alpha = Math.Clamp(toEdge / fade, 0f, 1f);
            row.Active = alpha > 0f;
            row.Alpha = alpha * alpha * (3f - 2f * alpha);
        }
    }

    // a row this far from an edge shows whole; nearer, it fades
    private static float FadeDistance => LeaderboardArt.RowSize.Y * 0.6f;

    private Node? RowHolding(Button button)
    {
        if (Content is null) return null;
        for (var n = button.Node; n.Parent is { } parent; n = parent)
            if (ReferenceEquals(parent, Content)) return n;
        return null;
    }
}
