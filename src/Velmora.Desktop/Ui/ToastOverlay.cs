using System.Numerics;
using Velmora.Desktop.Platform;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Desktop.Ui;

/// <summary>
/// Draws the toast queue's current message as a dark pill near the bottom of the window, over every scene,
/// fading in and out at the ends of its time.
/// </summary>
public sealed class ToastOverlay(ToastQueue toasts, UiKit ui) : Component
{
    public const float FadeSeconds = 0.25f;
    private const float Width = 920f, LowestHeight = 150f, Padding = 36f;
    private static readonly Rgba PillTop = new(0.08f, 0.05f, 0.1f, 0.92f), PillBottom = new(0.05f, 0.03f, 0.07f, 0.92f);

    private TextNode _text = null!;
    private Node _pill = null!;
    private float _height = LowestHeight;

    /// <summary>The pill's height now: one line's, or as many lines as the message wraps to.</summary>
    public float PillHeight => _height;

    /// <summary>Builds the overlay under <paramref name="root"/> (the persistent root, so it survives scene changes).</summary>
    public static ToastOverlay Create(Node root, UiKit ui, ToastQueue toasts)
    {
        var node = UiKit.Child(root, "Toast", new Vector2(540f, 1800f));
        var overlay = node.AddComponent(new ToastOverlay(toasts, ui));
        overlay._pill = ui.Panel(node, "Pill", Vector2.Zero, new Vector2(Width, LowestHeight), PillTop, PillBottom, 60f);
        overlay._text = UiKit.Label(node, "Text", "", new Vector2(0f, -4f), 46f, Palette.Cream, FontWeight.Medium,
            persian: true, boxWidth: Width - 80f);
        overlay._text.Alignment = TextAlignment.Center;
        // each line takes the direction of its first letter, so a web address under a Persian line reads left to right
        overlay._text.RightToLeft = false;
        node.Alpha = 0f;
        return overlay;
    }

    protected override void Update(float deltaSeconds)
    {
        toasts.Update(deltaSeconds);
        if (toasts.Current is not { } message)
        {
            Node.Alpha = 0f;
            return;
        }
        if (!ReferenceEquals(_text.Text, message))
        {
            _text.Text = message;
            // in the colours of now: the overlay lives from the first scene on, through any palette change
            _text.Color = Palette.Cream;
        }
        // the text is laid out when drawn, so a new message's size is known from its first frame on
        float height = MathF.Max(LowestHeight, _text.Block.Size.Y + 2f * Padding);
        if (MathF.Abs(height - _height) > 1f) Fit(height);
        float shown = toasts.Duration - toasts.Remaining;
        Node.Alpha = Math.Clamp(MathF.Min(shown, toasts.Remaining) / FadeSeconds, 0f, 1f);
    }

    // the pill keeps its bottom edge and grows upward
    private void Fit(float height)
    {
        _height = height;
        _pill.GetComponent<SpriteRenderer>()!.Texture = ui.Art.Panel(new RoundedRectStyle((int)Width, (int)height, 60f, PillTop, PillBottom,
            ShadowBlur: 18f, ShadowOffset: new Vector2(0f, 10f), ShadowColor: Palette.Shadow));
        float centre = -(height - LowestHeight) / 2f;
        _pill.Position = new Vector2(0f, centre);
        _text.Node.Position = new Vector2(0f, centre - 4f);
    }
}
