using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Text;

namespace Velmora.Engine.Ui;

/// <summary>
/// A single-line text field on its node. Pressing the node (through a collider) focuses it and pressing
/// anywhere else drops focus. While focused, typed characters are appended (Arabic ي/ك become ی/ک), Backspace
/// removes the last one and Enter raises <see cref="OnSubmit"/>. The text is shaped once per change and drawn
/// within a box of <see cref="Size"/> centred on the node, with a blinking caret at its logical end.
/// A background picture, if wanted, is a separate sprite on the node.
/// </summary>
public sealed class InputField : Component, IDrawable
{
    private readonly GestureService _gestures;
    private readonly InputRouter _input;
    private readonly TextBlock _content = new();
    private readonly TextBlock _placeholder = new();
    private string _text = "";
    private bool _isPassword;
    private float _blinkClock;

    public InputField(GestureService gestures, InputRouter input)
    {
        _gestures = gestures;
        _input = input;
        Alignment = TextAlignment.Right;
        FontSize = 48f;
        // a field shows what was typed; turning Latin digits Persian would misrepresent a user name or code
        _content.PersianDigits = false;
    }

    /// <summary>The entered text in logical order. Setting it applies the same rules as typing but raises no event.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var accepted = new System.Text.StringBuilder();
            foreach (char c in value ?? "") TryAppend(accepted, c);
            _text = accepted.ToString();
            RefreshContent();
        }
    }

    public string Placeholder { get => _placeholder.Text; set => _placeholder.Text = value; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Shows every character as <see cref="MaskCharacter"/>.</summary>
    public bool IsPassword
    {
        get => _isPassword;
        set { _isPassword = value; RefreshContent(); }
    }

    public char MaskCharacter { get; set; } = '*';

    public float FontSize
    {
        get => _content.FontSize;
        set { _content.FontSize = value; _placeholder.FontSize = value; }
    }

    public TextAlignment Alignment { get; set; }

    /// <summary>Show typed 0–9 as ۰–۹ (the stored text keeps what was typed).</summary>
    public bool PersianDigits { get => _content.PersianDigits; set => _content.PersianDigits = value; }

    /// <summary>Field box in local units, centred on the node.</summary>
    public Vector2 Size { get; set; } = new(600f, 100f);

    /// <summary>Space kept between the box edge and the text.</summary>
    public float Padding { get; set; } = 20f;

    public Rgba TextColor { get; set; } = Rgba.Black;

    public Rgba PlaceholderColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public Rgba CaretColor { get; set; } = Rgba.Black;

    /// <summary>Seconds the caret stays shown, then hidden.</summary>
    public float CaretBlinkSeconds { get; set; } = 0.5f;

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    public event Action<string>? OnChanged;

    public event Action<string>? OnSubmit;

    /// <summary>What the field would draw now (the masked text for a password field).</summary>
    public string DisplayedText => _content.Text;

    public void Focus()
    {
        if (!Interactable) return;
        IsFocused = true;
        _blinkClock = 0f;
    }

    public void Blur() => IsFocused = false;

    /// <summary>Handles one typed character as if it came from the keyboard.</summary>
    public void Type(char c)
    {
        if (!CanEdit) return;
        var builder = new System.Text.StringBuilder(_text);
        if (!TryAppend(builder, c)) return;
        Change(builder.ToString());
    }

    /// <summary>Handles one key as if it came from the keyboard.</summary>
    public void Press(Key key)
    {
        if (!CanEdit) return;
        if (key == Key.Backspace && _text.Length > 0)
        {
            int cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
            Change(_text[..^cut]);
        }
        else if (key == Key.Enter) OnSubmit?.Invoke(_text);
    }

    protected internal override void Awake()
    {
        _gestures.Subscribe(GestureKind.Press, OnPointerPress);
        _input.CharacterTyped += Type;
        _input.KeyPressed += Press;
        _gestures.Focus.Register(this);
    }

    protected internal override void OnDestroy()
    {
        _gestures.Unsubscribe(GestureKind.Press, OnPointerPress);
        _input.CharacterTyped -= Type;
        _input.KeyPressed -= Press;
        _gestures.Focus.Unregister(this);
    }

    protected internal override void Update(float deltaSeconds) => _blinkClock += deltaSeconds;

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        var transform = context.YDownTransform;
        bool empty = _text.Length == 0;
        var block = empty ? _placeholder : _content;
        float anchorX = Alignment switch
        {
            TextAlignment.Left => -Size.X / 2f + Padding,
            TextAlignment.Right => Size.X / 2f - Padding,
            _ => 0f,
        };
        float pivotX = Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        block.Pivot = new Vector2(pivotX, 0.5f);
        block.LeftToRightInterface = Node.Host?.Comfort.LeftToRightInterface ?? false;
        var placed = Matrix3x2.CreateTranslation(anchorX, 0f) * transform;
        block.Draw(renderer, placed, (empty ? PlaceholderColor : TextColor) * context.Tint);

        if (IsFocused && CaretShown) DrawCaret(renderer, transform, context.Tint, anchorX, pivotX, empty);
    }

    private bool CanEdit => IsFocused && Interactable && Enabled && !IsDestroyed && !Node.IsDestroyed && Node.ActiveInHierarchy;

    private bool CaretShown => CaretBlinkSeconds <= 0f || (int)(_blinkClock / CaretBlinkSeconds) % 2 == 0;

    private void DrawCaret(IRenderer renderer, in Matrix3x2 transform, Rgba tint, float anchorX, float pivotX, bool empty)
    {
        // the logical end of a right-to-left line is its left edge
        float width = empty ? 0f : _content.Size.X;
        float left = anchorX - pivotX * width;
        bool rightToLeft = _content.Direction == TextDirection.RightToLeft || PersianInput.StartsRightToLeft(_text) ||
                           (empty && Alignment == TextAlignment.Right);
        float x = rightToLeft ? left : left + width;
        float halfHeight = FontSize * 0.55f, halfWidth = MathF.Max(1.5f, FontSize * 0.03f);
        var color = CaretColor * tint;
        Span<ColoredVertex> quad = stackalloc ColoredVertex[6];
        var a = new ColoredVertex(Vector2.Transform(new Vector2(x - halfWidth, -halfHeight), transform), color);
        var b = new ColoredVertex(Vector2.Transform(new Vector2(x + halfWidth, -halfHeight), transform), color);
        var c = new ColoredVertex(Vector2.Transform(new Vector2(x + halfWidth, halfHeight), transform), color);
        var d = new ColoredVertex(Vector2.Transform(new Vector2(x - halfWidth, halfHeight), transform), color);
        quad[0] = a; quad[1] = b; quad[2] = c;
        quad[3] = a; quad[4] = c; quad[5] = d;
        renderer.DrawTriangles(quad);
    }

    private void OnPointerPress(GestureEvent e)
    {
        bool onField = false;
        for (var n = e.Picked; n is not null && !onField; n = n.Parent) onField = ReferenceEquals(n, Node);
        if (onField && Node.ActiveInHierarchy) Focus();
        else Blur();
    }

    private bool TryAppend(System.Text.StringBuilder text, char c)
    {
        if (!PersianInput.Accepts(c)) return false;
        c = PersianInput.Normalize(c);
        // half a surrogate pair on its own is not a character; keep pairs whole under the length limit
        if (char.IsLowSurrogate(c) && (text.Length == 0 || !char.IsHighSurrogate(text[^1]))) return false;
        int room = MaxLength > 0 ? MaxLength - text.Length : int.MaxValue;
        if (room <= 0 || (char.IsHighSurrogate(c) && room < 2)) return false;
        text.Append(c);
        return true;
    }

    private void Change(string text)
    {
        if (text == _text) return;
        _text = text;
        RefreshContent();
        _blinkClock = 0f;
        OnChanged?.Invoke(_text);
    }

    private void RefreshContent() => _content.Text = _isPassword ? new string(MaskCharacter, _text.Length) : _text;
}
