namespace Velmora.Engine.Text;

/// <summary>
/// One paragraph (text between line breaks) after letter shaping and level resolution, still in logical order so it can
/// be wrapped before it is reordered.
/// </summary>
internal sealed class ShapedParagraph
{
    private readonly char[] _chars;
    private readonly float?[] _sizes;
    private readonly byte[] _levels;

    private ShapedParagraph(char[] chars, float?[] sizes, byte[] levels, int length, TextDirection direction)
    {
        _chars = chars;
        _sizes = sizes;
        _levels = levels;
        Length = length;
        Direction = direction;
    }

    public int Length { get; }

    public TextDirection Direction { get; }

    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, Length);

    private byte ParagraphLevel => Direction == TextDirection.RightToLeft ? (byte)1 : (byte)0;

    public static ShapedParagraph Create(ReadOnlySpan<char> text, ReadOnlySpan<float?> sizes, ShapeOptions options)
    {
        int n = text.Length;
        var chars = new char[n];
        text.CopyTo(chars);
        for (int i = 0; i < n; i++) chars[i] = LetterNormalizer.Normalize(chars[i], options.PersianDigits);

        var direction = options.ForceDirection ?? BidiResolver.FirstStrong(chars) ?? TextDirection.LeftToRight;

        Span<bool> drop = n <= 512 ? stackalloc bool[n] : new bool[n];
        ContextualShaper.Apply(chars, drop);

        // keep only what is drawn or steers direction; sizes travel with their characters
        var keptSizes = new float?[n];
        int length = 0;
        for (int i = 0; i < n; i++)
        {
            if (drop[i] || IsInvisible(chars[i])) continue;
            chars[length] = chars[i];
            keptSizes[length] = sizes.IsEmpty ? null : sizes[i];
            length++;
        }

        var levels = new byte[length];
        var paragraph = new ShapedParagraph(chars, keptSizes, levels, length, direction);
        BidiResolver.Resolve(paragraph.Chars, paragraph.ParagraphLevel, levels);
        return paragraph;
    }

    /// <summary>The visual form of [start..end) as runs of equal size, left to right.</summary>
    public IReadOnlyList<TextRun> Runs(int start, int end)
    {
        int n = end - start;
        if (n <= 0) return [];
        var visual = new char[n];
        var source = new int[n];
        int written = LineReorder.Reorder(Chars, _levels, start, end, ParagraphLevel, visual, source);

        var runs = new List<TextRun>(1);
        int runStart = 0;
        for (int i = 1; i <= written; i++)
        {
            if (i < written && _sizes[source[i]] == _sizes[source[runStart]]) continue;
            runs.Add(new TextRun(new string(visual, runStart, i - runStart), _sizes[source[runStart]]));
            runStart = i;
        }
        return runs;
    }

    /// <summary>The visual characters of [start..end), ignoring sizes.</summary>
    public string Visual(int start, int end)
    {
        int n = end - start;
        if (n <= 0) return string.Empty;
        Span<char> visual = n <= 512 ? stackalloc char[n] : new char[n];
        Span<int> source = n <= 512 ? stackalloc int[n] : new int[n];
        int written = LineReorder.Reorder(Chars, _levels, start, end, ParagraphLevel, visual, source);
        return new string(visual[..written]);
    }

    // Soft hyphens, byte-order marks, joiner controls and the like change nothing once letters are shaped.
    private static bool IsInvisible(char c) => BidiCharacters.ClassOf(c) == BidiClass.BN;
}
