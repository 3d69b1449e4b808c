namespace Velmora.Engine.Text;

/// <summary>Breaks a paragraph into lines on word boundaries, in logical order, so the first line is the top line.</summary>
internal static class LineWrapper
{
    /// <summary>Each line as a [Start, End) range of the paragraph; the spaces a line breaks at belong to no line.
    /// A word wider than <paramref name="maxWidth"/> gets a line of its own; a non-positive or NaN width never wraps.</summary>
    public static List<(int Start, int End)> Wrap(ShapedParagraph paragraph, float maxWidth, TextMeasure measure)
    {
        var lines = new List<(int Start, int End)>(1);
        var chars = paragraph.Classes;
        if (!(maxWidth > 0) || float.IsPositiveInfinity(maxWidth))
        {
            lines.Add((0, paragraph.Length));
            return lines;
        }

        int lineStart = 0, lastWordEnd = -1;
        float lineWidth = 0;
        int i = 0;
        while (i < chars.Length)
        {
            int wordStart = i;
            while (wordStart < chars.Length && IsSpace(chars[wordStart])) wordStart++;
            if (wordStart == chars.Length) break;
            int wordEnd = wordStart;
            while (wordEnd < chars.Length && !IsSpace(chars[wordEnd])) wordEnd++;

            float wordWidth = Width(paragraph, wordStart, wordEnd, measure);
            if (lastWordEnd < 0)
            {
                lineWidth = Width(paragraph, lineStart, wordStart, measure) + wordWidth;
            }
            else
            {
                float gap = Width(paragraph, lastWordEnd, wordStart, measure);
                if (lineWidth + gap + wordWidth > maxWidth)
                {
                    lines.Add((lineStart, lastWordEnd));
                    lineStart = wordStart;
                    lineWidth = wordWidth;
                }
                else lineWidth += gap + wordWidth;
            }
            lastWordEnd = wordEnd;
            i = wordEnd;
        }
        lines.Add((lineStart, paragraph.Length));
        return lines;
    }

    private static float Width(ShapedParagraph paragraph, int start, int end, TextMeasure measure)
    {
        if (end <= start) return 0;
        // most words are drawn at one size: measure them without building runs
        if (paragraph.HasOneSize(start, end, out float? size)) return measure(paragraph.Visual(start, end), size);
        float width = 0;
        foreach (var run in paragraph.Runs(start, end)) width += measure(run.Visual, run.SizePx);
        return width;
    }

    private static bool IsSpace(BidiClass type) => type == BidiClass.WS;
}
