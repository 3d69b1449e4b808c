using System.Globalization;

namespace Velmora.Engine.Text;

/// <summary>Strips the inline "&lt;size=70&gt;…&lt;/size&gt;" markup, keeping the size each character is drawn at.</summary>
internal static class SizeTags
{
    private const string CloseTag = "</size>";
    private const string OpenPrefix = "<size=";

    /// <summary>Writes the plain characters into <paramref name="text"/> and their sizes (null: base size) into
    /// <paramref name="sizes"/>; returns how many were written. Text that only looks like a tag stays text.</summary>
    public static int Strip(ReadOnlySpan<char> marked, Span<char> text, Span<float?> sizes)
    {
        var open = new Stack<float>();
        int written = 0;
        for (int i = 0; i < marked.Length; i++)
        {
            if (marked[i] == '<')
            {
                var rest = marked[i..];
                if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
                {
                    if (open.Count > 0) open.Pop();
                    i += CloseTag.Length - 1;
                    continue;
                }
                if (TryReadOpen(rest, out float size, out int tagLength))
                {
                    open.Push(size);
                    i += tagLength - 1;
                    continue;
                }
            }
            text[written] = marked[i];
            sizes[written] = open.Count > 0 ? open.Peek() : null;
            written++;
        }
        return written;
    }

    public static bool HasTags(ReadOnlySpan<char> text) => text.Contains("<size", StringComparison.OrdinalIgnoreCase)
        || text.Contains(CloseTag, StringComparison.OrdinalIgnoreCase);

    private static bool TryReadOpen(ReadOnlySpan<char> rest, out float size, out int tagLength)
    {
        size = 0;
        tagLength = 0;
        if (!rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase)) return false;
        int close = rest.IndexOf('>');
        if (close < 0) return false;
        var value = rest[OpenPrefix.Length..close].Trim();
        if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size)
            || !float.IsFinite(size) || size <= 0)
            return false;
        tagLength = close + 1;
        return true;
    }
}
