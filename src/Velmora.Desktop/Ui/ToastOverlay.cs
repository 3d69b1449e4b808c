using System.Numerics;
using Velmora.Desktop.Platform;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Desktop.Ui;

/// <summary>
/// Draws the toast queue's current message as a dark pill near the bottom of the window, over every scene,
/// fading in and out at the ends of its time. The pill grows with the message, so a long one stays inside it.
/// </summary>
public sealed class ToastOverlay(ToastQueue toasts) : Component
{
    public const float FadeSeconds = 0.25f;
    private const float Width = 920f;
    private const float MinHeight = 150f;
    private const float Padding = 50f;
    // a taller pill grows upwards from here, so its round lower end stays on the screen
    private const float BottomEdge = 1875f;

    // one picture per height, made when first needed: a stretched picture would bend the round ends
    private readonly Dictionary<int, Node> _pills = [];
    private UiKit _ui = null!;
    private TextNode _text = null!;

    /// <summary>Builds the overlay under <paramref name="root"/> (the persistent root, so it survives scene changes).</summary>
    public static ToastOverlay Create(Node root, UiKit ui, ToastQueue toasts)
    {
        var node = UiKit.Child(root, "Toast", new Vector2(540f, BottomEdge - MinHeight / 2f));
        var overlay = node.AddComponent(new ToastOverlay(toasts));
        overlay._ui = ui;
        overlay.ShowPill(MinHeight);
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
        if (!ReferenceEquals(_text.Text, message)) _text.Text = message;
        // the size of the last layout; a new message is measured when first drawn, while it is still fading in
        ShowPill(MathF.Max(MinHeight, _text.Block.Size.Y + Padding));
        float shown = toasts.Duration - toasts.Remaining;
        Node.Alpha = Math.Clamp(MathF.Min(shown, toasts.Remaining) / FadeSeconds, 0f, 1f);
    }

    private void ShowPill(float height)
    {
        int key = (int)MathF.Ceiling(height / 10f) * 10;
        if (!_pills.ContainsKey(key))
        {
            var pill = _ui.Panel(Node, "Pill" + key, Vector2.Zero, new Vector2(Width, key), new Rgba(0.08f, 0.05f, 0.1f, 0.92f),
                new Rgba(0.05f, 0.03f, 0.07f, 0.92f), 60f);
            // behind the text, which was added before it
            pill.SetSiblingIndex(0);
            _pills[key] = pill;
        }
        foreach (var (size, pill) in _pills) pill.Active = size == key;
        Node.Position = new Vector2(Node.Position.X, BottomEdge - key / 2f);
    }
}
