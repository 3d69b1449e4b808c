/*
 * Turns character classes into levels, where even levels run left to right and odd ones right to
 * left. Resolve copies the classes into a working array that the passes rewrite in place, in a
 * fixed order: ResolveWeak settles marks, numbers and separators, ResolveBrackets gives paired
 * brackets one direction, and ResolveNeutrals fills what is left. After that only L, R, EN and AN
 * remain, which the final loop maps to levels. FirstStrong is separate and can help choose a
 * paragraph direction.
 */
namespace Velmora.Engine.Text;

/// <summary>
/// Resolves the embedding level of every character of one paragraph that has no explicit embeddings,
/// following the weak, bracket, neutral and implicit rules of the bidirectional algorithm.
/// </summary>
internal static class BidiResolver
{
    private const int MaxBracketDepth = 63;

    /// <summary>The direction of the first strong character, or null when there is none.</summary>
    public static TextDirection? FirstStrong(ReadOnlySpan<char> text)
    {
        // Digits, spaces and punctuation are passed over, so "12 abc" is decided by the "a" and
        // "123" gives null.
        foreach (char c in text)
        {
            var type = BidiCharacters.ClassOf(c);
            if (type == BidiClass.L) return TextDirection.LeftToRight;
            if (type is BidiClass.R or BidiClass.AL) return TextDirection.RightToLeft;
        }
        return null;
    }

    /// <param name="classes">The character types of <paramref name="text"/>, from <see cref="BidiCharacters.ClassOf"/>.</param>
    public static void Resolve(ReadOnlySpan<char> text, ReadOnlySpan<BidiClass> classes, byte paragraphLevel, Span<byte> levels)
    {
        // The levels span needs at least as many entries as the text, and classes may not be
        // longer than the text, or the copy throws.
        int n = text.Length;
        if (n == 0) return;
        // The passes work on a copy because SetBracket still needs the unmodified classes. Short
        // text stays on the stack; more than 512 characters go to the heap.
        Span<BidiClass> types = n <= 512 ? stackalloc BidiClass[n] : new BidiClass[n];
        classes.CopyTo(types);

        var edge = (paragraphLevel & 1) == 0 ? BidiClass.L : BidiClass.R;
        ResolveWeak(types, edge);
        ResolveBrackets(text, classes, types, edge);
        ResolveNeutrals(types, edge, paragraphLevel);

        // At paragraph level 0, L stays 0, R gets 1 and numbers get 2. At level 1, R stays 1 while
        // L and numbers get 2, so digits always read left to right.
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            levels[i] = (paragraphLevel & 1) == 0
                ? (byte)(t == BidiClass.R ? paragraphLevel + 1 : t is BidiClass.AN or BidiClass.EN ? paragraphLevel + 2 : paragraphLevel)
                : (byte)(t is BidiClass.L or BidiClass.EN or BidiClass.AN ? paragraphLevel + 1 : paragraphLevel);
        }
    }

    private static void ResolveWeak(Span<BidiClass> types, BidiClass edge)
    {
        int n = types.Length;
        // marks take the type of what they sit on
        var before = edge;
        // A mark at the very start has no base and takes the paragraph direction.
        for (int i = 0; i < n; i++)
        {
            if (types[i] == BidiClass.NSM) types[i] = before;
            else before = types[i];
        }

        // numbers after Arabic letters are Arabic numbers; Arabic letters then count as plain right-to-left
        var strong = edge;
        // Has to run before AL is rewritten as R: digits after an Arabic letter become AN, but
        // after a Hebrew letter they stay EN.
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is BidiClass.L or BidiClass.R or BidiClass.AL) strong = t;
            else if (t == BidiClass.EN && strong == BidiClass.AL) types[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++)
            if (types[i] == BidiClass.AL) types[i] = BidiClass.R;

        // a single separator between two numbers of one kind joins them
        for (int i = 1; i < n - 1; i++)
        {
            // "1,2" becomes one number, but in "1,,2" neither comma has numbers on both sides.
            // Plus and minus join only European numbers.
            var t = types[i];
            var left = types[i - 1];
            var right = types[i + 1];
            if (t == BidiClass.ES && left == BidiClass.EN && right == BidiClass.EN) types[i] = BidiClass.EN;
            else if (t == BidiClass.CS && left == right && left is BidiClass.EN or BidiClass.AN) types[i] = left;
        }

        // currency and percent signs next to European numbers belong to them
        for (int i = 0; i < n; i++)
        {
            if (types[i] != BidiClass.ET) continue;
            int end = i;
            while (end < n && types[end] == BidiClass.ET) end++;
            // The whole run of signs is judged at once, so in "$$5" both signs become EN. Arabic
            // numbers do not attract them.
            bool touchesNumber = (i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN);
            if (touchesNumber)
                for (int k = i; k < end; k++) types[k] = BidiClass.EN;
            i = end - 1;
        }

        // Separators and signs that joined no number become plain neutrals for the later passes.
        for (int i = 0; i < n; i++)
            if (types[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS) types[i] = BidiClass.ON;

        // Digits after Latin text become L, so in a left-to-right paragraph they share its level 0
        // instead of getting 2.
        strong = edge;
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is BidiClass.L or BidiClass.R) strong = t;
            else if (t == BidiClass.EN && strong == BidiClass.L) types[i] = BidiClass.L;
        }
    }

    private static void ResolveBrackets(ReadOnlySpan<char> text, ReadOnlySpan<BidiClass> classes, Span<BidiClass> types, BidiClass edge)
    {
        Span<int> openers = stackalloc int[MaxBracketDepth];
        Span<char> expected = stackalloc char[MaxBracketDepth];
        List<(int Open, int Close)>? pairs = null;
        int depth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (types[i] != BidiClass.ON) continue;
            char c = text[i];
            char partner = BidiCharacters.ClosingPartner(c);
            if (partner != '\0')
            {
                if (depth == MaxBracketDepth) break; // too deep: stop pairing, as the algorithm asks
                openers[depth] = i;
                expected[depth] = partner;
                depth++;
            }
            else if (BidiCharacters.IsClosingBracket(c))
            {
                for (int d = depth - 1; d >= 0; d--)
                {
                    if (expected[d] != c) continue;
                    (pairs ??= []).Add((openers[d], i));
                    // Openers above the match are discarded with it: in "([)" the round brackets
                    // pair and the square one stays unpaired. A closer without a match leaves the
                    // stack alone.
                    depth = d;
                    break;
                }
            }
        }
        if (pairs is null) return;
        // Pairs are recorded as they close, inner ones first. Sorting by opener resolves the outer
        // pair first, so an inner pair's backward search sees its result.
        pairs.Sort((a, b) => a.Open.CompareTo(b.Open));

        var embedding = edge;
        foreach (var (open, close) in pairs)
        {
            bool sameInside = false, oppositeInside = false;
            for (int k = open + 1; k < close; k++)
            {
                // Numbers count as R here. One character of the paragraph direction settles the
                // pair; otherwise the text before the opener decides.
                var s = StrongOf(types[k]);
                if (s == embedding) { sameInside = true; break; }
                if (s != BidiClass.ON) oppositeInside = true;
            }

            BidiClass resolved;
            if (sameInside) resolved = embedding;
            else if (oppositeInside)
            {
                var context = edge;
                for (int k = open - 1; k >= 0; k--)
                {
                    var s = StrongOf(types[k]);
                    if (s != BidiClass.ON) { context = s; break; }
                }
                resolved = context != embedding ? context : embedding;
            }
            else continue;

            SetBracket(classes, types, open, resolved);
            SetBracket(classes, types, close, resolved);
        }
    }

    /// <summary>
    /// Reads the original classes to find the marks, because ResolveWeak has already overwritten
    /// them in types.
    /// </summary>
    private static void SetBracket(ReadOnlySpan<BidiClass> classes, Span<BidiClass> types, int at, BidiClass resolved)
    {
        types[at] = resolved;
        // marks on a bracket follow the bracket
        for (int k = at + 1; k < classes.Length && classes[k] == BidiClass.NSM; k++) types[k] = resolved;
    }

    private static BidiClass StrongOf(BidiClass t) => t switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };

    private static void ResolveNeutrals(Span<BidiClass> types, BidiClass edge, byte paragraphLevel)
    {
        int n = types.Length;
        var embedding = (paragraphLevel & 1) == 0 ? BidiClass.L : BidiClass.R;
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(types[i])) continue;
            int end = i;
            while (end < n && IsNeutral(types[end])) end++;
            // A space between two R letters becomes R; between L and R it takes the paragraph
            // direction. Numbers count as R, and the text's ends count as the paragraph direction.
            var left = i == 0 ? edge : StrongOf(types[i - 1]);
            var right = end == n ? edge : StrongOf(types[end]);
            var resolved = left == right && left != BidiClass.ON ? left : embedding;
            for (int k = i; k < end; k++) types[k] = resolved;
            i = end - 1;
        }
    }

    private static bool IsNeutral(BidiClass t) => t is BidiClass.ON or BidiClass.WS or BidiClass.S or BidiClass.B or BidiClass.BN;
}
