using System.Globalization;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Game.Online;

/// <summary>
/// A whole number that changes often during a match (the clock, the scores), drawn from ten digits laid out once.
/// A new value only picks other digits, so it lays out no text and allocates nothing; a text component would
/// reshape and measure anew on every change.
/// </summary>
public sealed class NumberText : Component, IDrawable
{
    private const int MaxDigits = 10;
    private readonly TextBlock[] _digits = new TextBlock[10];
    private int _value;

    public NumberText(float fontSize, FontWeight weight)
    {
        for (int d = 0; d < _digits.Length; d++)
            _digits[d] = new TextBlock
            {
                Text = d.ToString(CultureInfo.InvariantCulture), FontSize = fontSize, Weight = weight, PersianDigits = true,
                Pivot = Vector2.Zero,
            };
    }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The whole seconds shown (never below zero).</summary>
    public int Value
    {
        get => _value;
        set => _value = Math.Max(0, value);
    }

    /// <summary>The number shown, in Latin digits (drawn in Persian ones in a Persian interface); made on request, for tests and logs.</summary>
    public string Text => _value.ToString(CultureInfo.InvariantCulture);

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        Span<int> digits = stackalloc int[MaxDigits];
        int count = 0, rest = _value;
        do
        {
            digits[count++] = rest % 10;
            rest /= 10;
        } while (rest > 0 && count < MaxDigits);

        // an English interface writes its numbers in Latin digits
        bool latin = Node.Host?.Comfort.LeftToRightInterface ?? false;
        float width = 0f, height = 0f;
        for (int i = 0; i < count; i++)
        {
            var block = _digits[digits[i]];
            block.LeftToRightInterface = latin;
            block.EnsureLayout(renderer.Text);
            width += block.Size.X;
            height = MathF.Max(height, block.Size.Y);
        }
        // a number reads left to right even in a right-to-left line: the most significant digit first
        var transform = context.YDownTransform;
        var tint = Color * context.Tint;
        float x = -width / 2f;
        for (int i = count - 1; i >= 0; i--)
        {
            var block = _digits[digits[i]];
            var at = Matrix3x2.CreateTranslation(x, -height / 2f) * transform;
            block.Draw(renderer, at, tint);
            x += block.Size.X;
        }
    }
}
