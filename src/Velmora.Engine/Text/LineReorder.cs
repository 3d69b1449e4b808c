namespace Velmora.Engine.Text;

/// <summary>Puts one line of a resolved paragraph into the left-to-right order the renderer draws.</summary>
internal static class LineReorder
{
    /// <summary>
    /// Writes the visual characters of <paramref name="text"/>[start..end) into <paramref name="visual"/>, with the
    /// paragraph index each came from in <paramref name="source"/>; returns how many were written.
    /// </summary>
    public static int Reorder(ReadOnlySpan<char> text, ReadOnlySpan<BidiClass> classes, ReadOnlySpan<byte> paragraphLevels,
        int start, int end, byte paragraphLevel, Span<char> visual, Span<int> source)
    {
        int n = end - start;
        if (n <= 0) return 0;
        var line = text[start..end];
        var lineClasses = classes[start..end];
        Span<byte> levels = n <= 512 ? stackalloc byte[n] : new byte[n];
        paragraphLevels[start..end].CopyTo(levels);
        ResetTrailingWhitespace(lineClasses, levels, paragraphLevel);

        // a cluster is a base character with its marks (and a surrogate pair): it moves as one so marks stay after their base
        Span<int> clusterStart = n <= 512 ? stackalloc int[n + 1] : new int[n + 1];
        int clusters = 0;
        for (int i = 0; i < n; i++)
        {
            bool joinsPrevious = i > 0 && (lineClasses[i] == BidiClass.NSM || char.IsLowSurrogate(line[i])
                && char.IsHighSurrogate(line[i - 1]));
            if (!joinsPrevious) clusterStart[clusters++] = i;
        }
        clusterStart[clusters] = n;

        Span<int> order = n <= 512 ? stackalloc int[clusters] : new int[clusters];
        byte highest = 0, lowestOdd = byte.MaxValue;
        for (int c = 0; c < clusters; c++)
        {
            order[c] = c;
            byte level = levels[clusterStart[c]];
            if (level > highest) highest = level;
            if ((level & 1) == 1 && level < lowestOdd) lowestOdd = level;
        }

        for (int level = highest; level >= lowestOdd && lowestOdd != byte.MaxValue; level--)
        {
            for (int c = 0; c < clusters; c++)
            {
                if (levels[clusterStart[order[c]]] < level) continue;
                int runEnd = c;
                while (runEnd < clusters && levels[clusterStart[order[runEnd]]] >= level) runEnd++;
                order[c..runEnd].Reverse();
                c = runEnd;
            }
        }

        int written = 0;
        foreach (int c in order)
        {
            bool rightToLeft = (levels[clusterStart[c]] & 1) == 1;
            for (int i = clusterStart[c]; i < clusterStart[c + 1]; i++)
            {
                char ch = line[i];
                if (ch is '\u200E' or '\u200F') continue; // direction marks steer the order but are not drawn
                visual[written] = rightToLeft ? BidiCharacters.Mirror(ch) : ch;
                source[written] = start + i;
                written++;
            }
        }
        return written;
    }

    // Whitespace before a tab and at the end of a line sits at the paragraph's level, so it stays at the line's far end.
    private static void ResetTrailingWhitespace(ReadOnlySpan<BidiClass> classes, Span<byte> levels, byte paragraphLevel)
    {
        bool trailing = true;
        for (int i = classes.Length - 1; i >= 0; i--)
        {
            var type = classes[i];
            if (type is BidiClass.S or BidiClass.B)
            {
                levels[i] = paragraphLevel;
                trailing = true;
            }
            else if (type is BidiClass.WS or BidiClass.BN && trailing) levels[i] = paragraphLevel;
            else trailing = false;
        }
    }
}
