using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Text;

namespace Velmora.Engine.Ui;

/// <summary>
/// A shaped, laid-out block of text. Shaping and measuring happen once after the text or a layout setting
/// changes, on the next draw (the measurer comes with the renderer); drawing a steady text only replays the
/// placed runs. Coordinates are local, y down, with <see cref="Pivot"/> of the box on the origin.
/// </summary>
public sealed class TextBlock
{
    private string _text = "";
    private float _fontSize = 48f;
    private FontWeight _weight;
    private TextAlignment _alignment = TextAlignment.Center;
    private float? _boxWidth;
    private TextDirection? _direction;
    private bool _persianDigits = true;
    private float _lineSpacing = 1f;
    private bool _balanced;
    private float _scale = 1f;
    private bool _leftToRightInterface;
    private Vector2? _room;

    private readonly List<PlacedRun> _runs = new();
    private object? _laidOutWith;
    private bool _dirty = true;
    private Vector2 _size;

    /// <summary>The text in logical (reading) order, as stored and compared.</summary>
    public string Text { get => _text; set => Set(ref _text, value ?? ""); }

    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    public FontWeight Weight { get => _weight; set => Set(ref _weight, value); }

    public TextAlignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Width lines wrap at and align within; null: one line per paragraph, box as wide as the widest line.</summary>
    public float? BoxWidth { get => _boxWidth; set => Set(ref _boxWidth, value); }

    /// <summary>Paragraph direction; null lets the first strong letter decide.</summary>
    public TextDirection? Direction { get => _direction; set => Set(ref _direction, value); }

    public bool PersianDigits { get => _persianDigits; set => Set(ref _persianDigits, value); }

    /// <summary>
    /// Wrapped lines are made as even as the box allows: the text wraps at the narrowest width that needs no more
    /// lines than the box's own, so no line is left with a single word. The box keeps its width.
    /// </summary>
    public bool Balanced { get => _balanced; set => Set(ref _balanced, value); }

    /// <inheritdoc cref="Hosting.ComfortOptions.LeftToRightInterface"/>
    public bool LeftToRightInterface { get => _leftToRightInterface; set => Set(ref _leftToRightInterface, value); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>The player's text size, multiplying every size in the text; the box width stays, so lines rewrap.</summary>
    public float Scale { get => _scale; set => Set(ref _scale, value > 0f && float.IsFinite(value) ? value : 1f); }

    /// <summary>
    /// The space the text has on its panel or button. A larger <see cref="Scale"/> gives way just enough to stay
    /// inside it, but never below the design size; null: the text may grow freely.
    /// </summary>
    public Vector2? Room { get => _room; set => Set(ref _room, value); }

    /// <summary>The scale the last layout used: <see cref="Scale"/>, or less where <see cref="Room"/> was short.</summary>
    public float LaidOutScale { get; private set; } = 1f;

    /// <summary>Which point of the box sits on the origin: (0,0) top-left, (0.5,0.5) centre, (1,1) bottom-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size of the laid-out box; valid after <see cref="EnsureLayout"/> or a draw.</summary>
    public Vector2 Size => _size;

    /// <summary>How many times the text has been laid out (stays put while nothing changes).</summary>
    public int LayoutCount { get; private set; }

    /// <summary>The visual runs as placed, left to right and top to bottom; valid after layout.</summary>
    public IReadOnlyList<PlacedRun> Runs => _runs;

    /// <summary>Lays the text out if it changed since the last layout or is measured by renderers with other fonts.</summary>
    public void EnsureLayout(ITextRenderer text)
    {
        if (!_dirty && ReferenceEquals(text.LayoutKey, _laidOutWith)) return;
        _dirty = false;
        _laidOutWith = text.LayoutKey;
        LayoutCount++;
        Lay(text);
    }

    /// <summary>Draws with <paramref name="transform"/> mapping local y-down space to the screen.</summary>
    public void Draw(IRenderer renderer, in Matrix3x2 transform, Rgba color)
    {
        EnsureLayout(renderer.Text);
        if (color.A <= 0f) return;
        var topLeft = -Pivot * _size;
        foreach (var run in _runs)
        {
            var m = Matrix3x2.CreateTranslation(topLeft + run.Offset) * transform;
            renderer.Text.DrawText(run.Visual, run.SizePx, m, color, _weight);
        }
    }

    private void Lay(ITextRenderer text)
    {
        float scale = _scale;
        LayAt(text, scale);
        // wrapped lines do not shrink in proportion, so a few passes close in on the largest scale that fits
        for (int pass = 0; pass < 3 && _room is { } room && scale > 1f && Overflows(room); pass++)
        {
            float wide = _boxWidth is null && _size.X > room.X ? room.X / _size.X : 1f;
            float tall = _size.Y > room.Y ? room.Y / _size.Y : 1f;
            scale = MathF.Max(1f, scale * MathF.Min(wide, tall) * (pass == 2 ? 0.9f : 1f));
            LayAt(text, scale);
        }
        LaidOutScale = scale;
    }

    private ShapeOptions ShapeOptionsFor(string text) =>
        _leftToRightInterface && BidiResolver.FirstStrong(text) != TextDirection.RightToLeft
            ? new ShapeOptions(PersianDigits: false)
            : new ShapeOptions(_persianDigits, _direction);

    private bool Overflows(Vector2 room) => (_boxWidth is null && _size.X > room.X + 0.5f) || _size.Y > room.Y + 0.5f;

    private void LayAt(ITextRenderer text, float scale)
    {
        _runs.Clear();
        float baseSize = _fontSize * scale;
        var weight = _weight;
        TextMeasure measure = (visual, size) => text.Measure(visual, size * scale ?? baseSize, weight).X;
        var options = ShapeOptionsFor(_text);
        var layout = TextShaper.Layout(_text, _boxWidth ?? float.PositiveInfinity, measure, options);
        if (_balanced && _boxWidth is float full && layout.Lines.Count > 1)
            layout = BalancedLayout(layout, full, measure, options);

        float emptyLineHeight = text.Measure(" ", baseSize, weight).Y;
        float y = 0f, widest = 0f;
        int firstOfLine;
        var lineWidths = new List<(int First, int Count, float Width)>(layout.Lines.Count);
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            var line = layout.Lines[li];
            firstOfLine = _runs.Count;
            float x = 0f, height = line.Runs.Count == 0 ? emptyLineHeight : 0f;
            foreach (var run in line.Runs)
            {
                float size = run.SizePx * scale ?? baseSize;
                var box = text.Measure(run.Visual, size, weight);
                _runs.Add(new PlacedRun(run.Visual, size, new Vector2(x, y), box));
                x += box.X;
                height = MathF.Max(height, box.Y);
            }
            // runs of different sizes share the line's bottom, so small text does not float at the top
            for (int i = firstOfLine; i < _runs.Count; i++)
                _runs[i] = _runs[i] with { Offset = _runs[i].Offset with { Y = y + height - _runs[i].Box.Y } };
            lineWidths.Add((firstOfLine, _runs.Count - firstOfLine, x));
            widest = MathF.Max(widest, x);
            y += li == layout.Lines.Count - 1 ? height : height * _lineSpacing;
        }

        float boxWidth = _boxWidth ?? widest;
        foreach (var (first, count, width) in lineWidths)
        {
            float shift = _alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => boxWidth - width,
                _ => (boxWidth - width) / 2f,
            };
            for (int i = first; i < first + count; i++)
                _runs[i] = _runs[i] with { Offset = _runs[i].Offset with { X = _runs[i].Offset.X + shift } };
        }
        _size = new Vector2(boxWidth, y);
    }

    // the narrowest wrap width with the same number of lines, found by halving; a few steps come within a letter
    private TextLayout BalancedLayout(TextLayout full, float width, TextMeasure measure, ShapeOptions options)
    {
        int lines = full.Lines.Count;
        float narrow = width / lines, wide = width;
        var best = full;
        for (int step = 0; step < BalanceSteps; step++)
        {
            float middle = (narrow + wide) / 2f;
            var tried = TextShaper.Layout(_text, middle, measure, options);
            if (tried.Lines.Count <= lines)
            {
                best = tried;
                wide = middle;
            }
            else narrow = middle;
        }
        return best;
    }

    private const int BalanceSteps = 7;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }
}

/// <summary>A shaped run placed in its text box: top-left <paramref name="Offset"/>, measured <paramref name="Box"/>.</summary>
public readonly record struct PlacedRun(string Visual, float SizePx, Vector2 Offset, Vector2 Box);
