namespace Velmora.Engine.Text;

/// <summary>
/// One paragraph (text between line breaks) after letter shaping and level resolution, still in logical order so it can
/// be wrapped before it is reordered.
/// </summary>
internal sealed class ShapedParagraph
{
    private readonly char[] _chars;
    private readonly float?[]? _sizes; // null: all at the base size
    private readonly byte[] _levels;
    private readonly BidiClass[] _classes;

    private ShapedParagraph(char[] chars, float?[]? sizes, BidiClass[] classes, byte[] levels, int length, TextDirection direction)
    {
        _chars = chars;
        _classes = classes;
        _sizes = sizes;
        _levels = levels;
        Length = length;
        Direction = direction;
    }

    public int Length { get; }

    public TextDirection Direction { get; }

    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, Length);

    public ReadOnlySpan<BidiClass> Classes => _classes.AsSpan(0, Length);

    private byte ParagraphLevel => Direction == TextDirection.RightToLeft ? (byte)1 : (byte)0;

    public static ShapedParagraph Create(ReadOnlySpan<char> text, ReadOnlySpan<float?> sizes, ShapeOptions options)
    {
        int n = text.Length;
        var chars = new char[n];
        text.CopyTo(chars);
        Span<bool> latinWord = n <= 512 ? stackalloc bool[n] : new bool[n];
        if (options.PersianDigits) LatinWords.Mark(text, latinWord);
        for (int i = 0; i < n; i++) chars[i] = LetterNormalizer.Normalize(chars[i], options.PersianDigits && !latinWord[i]);

        var direction = options.ForceDirection ?? BidiResolver.FirstStrong(chars) ?? TextDirection.LeftToRight;

        Span<bool> drop = n <= 512 ? stackalloc bool[n] : new bool[n];
        ContextualShaper.Apply(chars, drop);

        // keep only what is drawn or steers direction; sizes travel with their characters
        var keptSizes = sizes.IsEmpty ? null : new float?[n];
        var classes = new BidiClass[n];
        int length = 0;
        for (int i = 0; i < n; i++)
        {
            if (drop[i]) continue;
            var type = BidiCharacters.ClassOf(chars[i]);
            // soft hyphens, byte-order marks, joiner controls and the like change nothing once letters are shaped
            if (type == BidiClass.BN) continue;
            classes[length] = type;
            chars[length] = chars[i];
            if (keptSizes is not null) keptSizes[length] = sizes[i];
            length++;
        }

        var levels = new byte[length];
        var paragraph = new ShapedParagraph(chars, keptSizes, classes, levels, length, direction);
        BidiResolver.Resolve(paragraph.Chars, paragraph.Classes, paragraph.ParagraphLevel, levels);
        return paragraph;
    }

    /// <summary>The visual form of [start..end) as runs of equal size, left to right.</summary>
    public IReadOnlyList<TextRun> Runs(int start, int end)
    {
        int n = end - start;
        if (n <= 0) return [];
        Span<char> visual = n <= 512 ? stackalloc char[n] : new char[n];
        Span<int> source = n <= 512 ? stackalloc int[n] : new int[n];
        int written = LineReorder.Reorder(Chars, Classes, _levels, start, end, ParagraphLevel, visual, source);

        var runs = new List<TextRun>(1);
        int runStart = 0;
        for (int i = 1; i <= written; i++)
        {
            if (i < written && SizeAt(source[i]) == SizeAt(source[runStart])) continue;
            runs.Add(new TextRun(new string(visual[runStart..i]), SizeAt(source[runStart])));
            runStart = i;
        }
        return runs;
    }

    /// <summary>The one size all of [start..end) is drawn at, if it is one.</summary>
    public bool HasOneSize(int start, int end, out float? size)
    {
        size = SizeAt(start);
        if (_sizes is null) return true;
        for (int i = start + 1; i < end; i++)
            if (_sizes[i] != size) return false;
        return true;
    }

    private float? SizeAt(int index) => _sizes?[index];

    /// <summary>The visual characters of [start..end), ignoring sizes.</summary>
    public string Visual(int start, int end)
    {
        int n = end - start;
        if (n <= 0) return string.Empty;
        Span<char> visual = n <= 512 ? stackalloc char[n] : new char[n];
        Span<int> source = n <= 512 ? stackalloc int[n] : new int[n];
        int written = LineReorder.Reorder(Chars, Classes, _levels, start, end, ParagraphLevel, visual, source);
        return written == 1 ? visual[0].ToString() : new string(visual[..written]);
    }
}
