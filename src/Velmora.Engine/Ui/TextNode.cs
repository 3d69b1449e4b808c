using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Text;

namespace Velmora.Engine.Ui;

/// <summary>
/// Shows a text on its node. Setting <see cref="Text"/> or any layout property reshapes it once, at the next
/// draw; frames in between draw the cached runs. In the world (y up) the text stays upright.
/// </summary>
public sealed class TextNode : Component, IDrawable
{
    public TextNode() { }

    public TextNode(string text, float fontSize = 48f)
    {
        Block.Text = text;
        Block.FontSize = fontSize;
    }

    /// <summary>The layout behind this text, for measuring it (for example to size a panel around it).</summary>
    public TextBlock Block { get; } = new();

    public string Text { get => Block.Text; set => Block.Text = value; }

    public float FontSize { get => Block.FontSize; set => Block.FontSize = value; }

    public FontWeight Weight { get => Block.Weight; set => Block.Weight = value; }

    public TextAlignment Alignment { get => Block.Alignment; set => Block.Alignment = value; }

    /// <inheritdoc cref="TextBlock.BoxWidth"/>
    public float? BoxWidth { get => Block.BoxWidth; set => Block.BoxWidth = value; }

    /// <summary>Lays the text out right to left whatever letters it starts with (server texts, mixed lines).</summary>
    public bool RightToLeft
    {
        get => Block.Direction == TextDirection.RightToLeft;
        set => Block.Direction = value ? TextDirection.RightToLeft : null;
    }

    public bool PersianDigits { get => Block.PersianDigits; set => Block.PersianDigits = value; }

    /// <inheritdoc cref="TextBlock.Balanced"/>
    public bool Balanced { get => Block.Balanced; set => Block.Balanced = value; }

    /// <inheritdoc cref="TextBlock.Room"/>
    public Vector2? Room { get => Block.Room; set => Block.Room = value; }

    public Vector2 Pivot { get => Block.Pivot; set => Block.Pivot = value; }

    public Rgba Color { get; set; } = Rgba.White;

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        Block.Scale = Node.Host?.Comfort.TextScale ?? 1f;
        Block.LeftToRightInterface = Node.Host?.Comfort.LeftToRightInterface ?? false;
        Block.Draw(renderer, context.YDownTransform, Color * context.Tint);
    }
}
