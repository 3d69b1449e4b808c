namespace Velmora.Engine.Text;

/// <summary>Picks each Arabic-script letter's contextual form and forms the lam-alef ligatures, in logical order.</summary>
internal static class ContextualShaper
{
    /// <summary>
    /// Writes the drawn form of every character of <paramref name="text"/> in place. Characters that are not drawn
    /// (an alef absorbed by a lam-alef ligature, ZWNJ, ZWJ) are marked in <paramref name="drop"/>.
    /// </summary>
    public static void Apply(Span<char> text, Span<bool> drop)
    {
        // decide every join from the unshaped letters, then write the forms
        int length = text.Length;
        Span<JoiningType> joining = length <= 512 ? stackalloc JoiningType[length] : new JoiningType[length];
        for (int i = 0; i < length; i++)
        {
            joining[i] = ArabicForms.JoiningOf(text[i]);
            drop[i] = text[i] is '\u200C' or '\u200D';
        }

        int previous = -1; // last non-transparent character
        for (int i = 0; i < length; i++)
        {
            var type = joining[i];
            if (type == JoiningType.Transparent) continue;
            bool joinsPrevious = previous >= 0 && joining[previous] is JoiningType.Dual or JoiningType.Causing;
            int next = NextNonTransparent(joining, i + 1);
            previous = i;
            if (type is not (JoiningType.Dual or JoiningType.Right)) continue;

            if (next >= 0 && type == JoiningType.Dual && !drop[next] && next == i + 1)
            {
                char ligature = ArabicForms.LamAlef(text[i], text[next], joinsPrevious);
                if (ligature != '\0')
                {
                    text[i] = ligature;
                    drop[next] = true;
                    // the ligature ends the join, as a right-joining alef would
                    joining[i] = JoiningType.Right;
                    joining[next] = JoiningType.Transparent;
                    i = next;
                    continue;
                }
            }

            bool joinsNext = type == JoiningType.Dual && next >= 0
                && joining[next] is JoiningType.Dual or JoiningType.Right or JoiningType.Causing;
            var forms = ArabicForms.FormsOf(text[i]);
            text[i] = (joinsPrevious, joinsNext) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                _ => forms.Isolated,
            };
        }
    }

    private static int NextNonTransparent(ReadOnlySpan<JoiningType> joining, int from)
    {
        for (int i = from; i < joining.Length; i++)
            if (joining[i] != JoiningType.Transparent) return i;
        return -1;
    }
}
