/*
 * Classifies single UTF-16 units for BidiResolver and supplies the glyph and bracket tables for
 * right-to-left text. ClassOf works from the specific to the general: ASCII, listed exceptions,
 * fixed ranges, then the Unicode category, and the first match wins, so the order of its tests is
 * part of the result. BidiResolver.FirstStrong calls ClassOf itself, while BidiResolver.Resolve
 * receives the classes ready-made and uses only the bracket methods. The code keeps no state.
 */
using System.Globalization;

namespace Velmora.Engine.Text;

/// <summary>Character properties the bidirectional pass needs: type, mirrored glyph and bracket pairing.</summary>
internal static class BidiCharacters
{
    /// <summary>
    /// Sees one char at a time, so the two halves of a surrogate pair are classified separately,
    /// each as ON.
    /// </summary>
    public static BidiClass ClassOf(char c)
    {
        if (c < 0x80) return AsciiClass(c);
        // These exceptions come before the ranges and the category lookup, which would answer
        // differently: U+060C would become AL with the rest of the Arabic block, and U+00A0 would
        // become WS as a space separator.
        switch (c)
        {
            case '\u00A0': case '\u202F': case '\u2044': case '\u060C': return BidiClass.CS;
            case '\u00B2': case '\u00B3': case '\u00B9': return BidiClass.EN;
            case '\u00A2': case '\u00A3': case '\u00A4': case '\u00A5': case '\u00B0': case '\u00B1':
            case '\u0609': case '\u060A': case '\u066A': case '\u2030': case '\u2031': case '\u2032':
            case '\u2033': case '\u2034': case '\u212E': case '\u2213': return BidiClass.ET;
            case '\u066B': case '\u066C': return BidiClass.AN;
            case '\u200E': return BidiClass.L;
            case '\u200F': return BidiClass.R;
            case '\u0085': case '\u2029': return BidiClass.B;
            case '\u2028': case '\u205F': case '\u3000': case '\u1680': return BidiClass.WS;
            case '\u00AD': case '\uFEFF': case '\u180E': return BidiClass.BN;
        }

        // Both digit tests must stay above the Arabic block test, which would return AL for them.
        // Persian digits (U+06F0 to U+06F9) count as European numbers, Arabic-Indic digits (U+0660
        // to U+0669) as Arabic numbers.
        if (c is >= '\u06F0' and <= '\u06F9') return BidiClass.EN;
        if (c is >= '\u0660' and <= '\u0669' or >= '\u0600' and <= '\u0605' or '\u06DD') return BidiClass.AN;
        if (c is >= '\u2000' and <= '\u200A') return BidiClass.WS;
        // zero-width joiners and the explicit embedding controls carry no direction of their own here
        if (c is >= '\u200B' and <= '\u200D' or >= '\u202A' and <= '\u202E' or >= '\u2060' and <= '\u206F') return BidiClass.BN;
        // Currency signs need this range because the category lookup below turns currency symbols
        // into ON, and then they could not attach to a neighbouring number.
        if (c is >= '\u20A0' and <= '\u20CF') return BidiClass.ET;
        if (c is >= '\u0590' and <= '\u05FF' or >= '\u07C0' and <= '\u085F' or >= '\uFB1D' and <= '\uFB4F') return BidiClass.R;

        // the Arabic blocks are what this game shapes most, so they skip the general category lookup
        if (c is >= '\u0600' and <= '\u06FF')
            return ArabicForms.IsMark(c) ? BidiClass.NSM : BidiClass.AL;
        // The two ornate parentheses, U+FD3E and U+FD3F, lie inside the presentation form range
        // but are neutral punctuation, not letters.
        if (c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE')
            return c is '\uFD3E' or '\uFD3F' ? BidiClass.ON : BidiClass.AL;

        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        // Marks are picked out before the next range test, so a combining mark in those blocks
        // becomes NSM and follows its base letter instead of counting as a letter.
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return BidiClass.NSM;
        if (c is >= '\u0700' and <= '\u07BF' or >= '\u0860' and <= '\u08FF') return BidiClass.AL;

        // Whatever has no case here, such as letters and other numbers, falls through to L.
        return category switch
        {
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            UnicodeCategory.Control or UnicodeCategory.Format => BidiClass.BN,
            UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol
                or UnicodeCategory.OtherSymbol or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
                or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
                or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation
                or UnicodeCategory.ConnectorPunctuation or UnicodeCategory.Surrogate => BidiClass.ON,
            _ => BidiClass.L,
        };
    }

    /// <summary>
    /// The named control characters stand above the general control case, so tab gives S and line
    /// feed gives B, while a control such as U+0001 gives BN. Remaining punctuation, brackets
    /// included, is ON.
    /// </summary>
    private static BidiClass AsciiClass(char c) => c switch
    {
        >= '0' and <= '9' => BidiClass.EN,
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' => BidiClass.L,
        '+' or '-' => BidiClass.ES,
        '#' or '$' or '%' => BidiClass.ET,
        ',' or '.' or '/' or ':' => BidiClass.CS,
        ' ' or '\f' => BidiClass.WS,
        '\t' or '\v' or '\u001F' => BidiClass.S,
        '\n' or '\r' or '\u001C' or '\u001D' or '\u001E' => BidiClass.B,
        < ' ' or '\u007F' => BidiClass.BN,
        _ => BidiClass.ON,
    };

    /// <summary>The glyph drawn for <paramref name="c"/> inside right-to-left text.</summary>
    public static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(',
        '[' => ']', ']' => '[',
        '{' => '}', '}' => '{',
        '<' => '>', '>' => '<',
        '«' => '»', '»' => '«',
        '\u2039' => '\u203A', '\u203A' => '\u2039',
        '\u2045' => '\u2046', '\u2046' => '\u2045',
        '\u207D' => '\u207E', '\u207E' => '\u207D',
        '\u208D' => '\u208E', '\u208E' => '\u208D',
        '\u2264' => '\u2265', '\u2265' => '\u2264',
        '\u226A' => '\u226B', '\u226B' => '\u226A',
        '\u27E8' => '\u27E9', '\u27E9' => '\u27E8',
        '\u3008' => '\u3009', '\u3009' => '\u3008',
        '\u300A' => '\u300B', '\u300B' => '\u300A',
        '\u300C' => '\u300D', '\u300D' => '\u300C',
        '\u300E' => '\u300F', '\u300F' => '\u300E',
        '\u3010' => '\u3011', '\u3011' => '\u3010',
        '\uFF08' => '\uFF09', '\uFF09' => '\uFF08',
        '\uFF3B' => '\uFF3D', '\uFF3D' => '\uFF3B',
        '\uFF5B' => '\uFF5D', '\uFF5D' => '\uFF5B',
        '\uFF1C' => '\uFF1E', '\uFF1E' => '\uFF1C',
        _ => c,
    };

    /// <summary>For an opening bracket, its closing partner; otherwise '\0'.</summary>
    public static char ClosingPartner(char c) => c switch
    {
        '(' => ')', '[' => ']', '{' => '}',
        '\u2045' => '\u2046', '\u207D' => '\u207E', '\u208D' => '\u208E', '\u27E8' => '\u27E9',
        '\u3008' => '\u3009', '\u300A' => '\u300B', '\u300C' => '\u300D', '\u300E' => '\u300F', '\u3010' => '\u3011',
        '\uFF08' => '\uFF09', '\uFF3B' => '\uFF3D', '\uFF5B' => '\uFF5D',
        _ => '\0',
    };

    /// <summary>
    /// Must accept exactly the characters ClosingPartner can return. BidiResolver looks for a
    /// matching opener only when this is true, so a pair added to one table alone would never be
    /// matched. Angle signs and guillemets are mirrored but are not brackets here.
    /// </summary>
    public static bool IsClosingBracket(char c) => c is ')' or ']' or '}' or '\u2046' or '\u207E' or '\u208E' or '\u27E9'
        or '\u3009' or '\u300B' or '\u300D' or '\u300F' or '\u3011' or '\uFF09' or '\uFF3D' or '\uFF5D';
}
