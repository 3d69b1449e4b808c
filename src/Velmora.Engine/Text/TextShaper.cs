namespace Velmora.Engine.Text;

/// <summary>
/// Turns logical text (as typed and stored) into visual lines: the characters the renderer draws left to right.
/// Persian letters get their joined forms, right-to-left text is reordered with Latin words and numbers kept left to right,
/// brackets are mirrored. Call it when a text changes, not every frame.
/// </summary>
public static class TextShaper
{
    /// <summary>The visual form of <paramref name="logical"/>; size tags are dropped, '\n' separates paragraphs.</summary>
    public static string ShapeLine(string logical, ShapeOptions options = default)
    {
        ArgumentNullException.ThrowIfNull(logical);
        if (logical.Length == 0) return logical;
        var (text, sizes) = Strip(logical);
        var paragraphs = Paragraphs(text);
        if (paragraphs.Count == 1)
        {
            var only = ShapedParagraph.Create(text, sizes, options);
            return only.Visual(0, only.Length);
        }

        var visual = new System.Text.StringBuilder(text.Length);
        foreach (var (start, end) in paragraphs)
        {
            if (start > 0) visual.Append('\n');
            var paragraph = ShapedParagraph.Create(text.AsSpan(start, end - start), Slice(sizes, start, end), options);
            visual.Append(paragraph.Visual(0, paragraph.Length));
        }
        return visual.ToString();
    }

    /// <summary>Wraps on word boundaries before reordering, so the first returned line is the top line.
    /// '\n' always starts a new line; "&lt;size=N&gt;…&lt;/size&gt;" becomes runs with that pixel size.</summary>
    public static TextLayout Layout(string logical, float maxWidth, TextMeasure measure, ShapeOptions options = default)
    {
        ArgumentNullException.ThrowIfNull(logical);
        ArgumentNullException.ThrowIfNull(measure);
        var (text, sizes) = Strip(logical);
        var lines = new List<TextLine>();
        foreach (var (start, end) in Paragraphs(text))
        {
            var paragraph = ShapedParagraph.Create(text.AsSpan(start, end - start), Slice(sizes, start, end), options);
            foreach (var (lineStart, lineEnd) in LineWrapper.Wrap(paragraph, maxWidth, measure))
                lines.Add(new TextLine(paragraph.Runs(lineStart, lineEnd), paragraph.Direction));
        }
        return new TextLayout(lines);
    }

    private static (string Text, float?[]? Sizes) Strip(string logical)
    {
        if (!SizeTags.HasTags(logical)) return (logical, null);
        var text = new char[logical.Length];
        var sizes = new float?[logical.Length];
        int length = SizeTags.Strip(logical, text, sizes);
        return (new string(text, 0, length), sizes[..length]);
    }

    private static ReadOnlySpan<float?> Slice(float?[]? sizes, int start, int end) =>
        sizes is null ? ReadOnlySpan<float?>.Empty : sizes.AsSpan(start, end - start);

    // "\r\n", "\n" and a lone "\r" each end a paragraph.
    private static List<(int Start, int End)> Paragraphs(string text)
    {
        var paragraphs = new List<(int Start, int End)>(1);
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is not ('\n' or '\r' or '\u2029')) continue;
            paragraphs.Add((start, i));
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            start = i + 1;
        }
        paragraphs.Add((start, text.Length));
        return paragraphs;
    }
}
