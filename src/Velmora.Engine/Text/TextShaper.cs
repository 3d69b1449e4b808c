namespace Velmora.Engine.Text;

/// <summary>
/// Turns logical text (as typed and stored) into visual lines: the characters the renderer draws left to right.
/// Placeholder until the right-to-left shaper lands: returns the text unchanged, one line.
/// </summary>
public static class TextShaper
{
    public static string ShapeLine(string logical, ShapeOptions options = default) => logical;

    /// <summary>Wraps on word boundaries before reordering, so the first returned line is the top line.</summary>
    public static TextLayout Layout(string logical, float maxWidth, TextMeasure measure, ShapeOptions options = default) =>
        new([new TextLine([new TextRun(logical)])]);
}

/// <summary>Width in pixels of an already shaped run at the given pixel size (null: the base size).</summary>
public delegate float TextMeasure(string visual, float? sizePx);

/// <param name="PersianDigits">Write 0–9 as ۰–۹ (Persian texts do).</param>
/// <param name="ForceDirection">null: the first strong character decides the paragraph direction.</param>
public readonly record struct ShapeOptions(bool PersianDigits = true, TextDirection? ForceDirection = null);

public enum TextDirection { LeftToRight, RightToLeft }

public sealed record TextLayout(IReadOnlyList<TextLine> Lines);

/// <summary>One visual line; runs are ordered left to right.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs);

/// <summary>A run of visual characters; <paramref name="SizePx"/> overrides the text's base size (the inline "&lt;size=70&gt;" tag).</summary>
public sealed record TextRun(string Visual, float? SizePx = null);
