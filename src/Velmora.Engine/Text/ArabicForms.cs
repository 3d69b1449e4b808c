namespace Velmora.Engine.Text;

/// <summary>How a letter joins its neighbours and which presentation forms draw it.</summary>
internal enum JoiningType : byte
{
    /// <summary>Never joins (spaces, Latin, hamza, ZWNJ).</summary>
    None,
    /// <summary>Joins only to the preceding letter (ا د ر و …).</summary>
    Right,
    /// <summary>Joins on both sides.</summary>
    Dual,
    /// <summary>Makes both neighbours join without changing itself (tatweel, ZWJ).</summary>
    Causing,
    /// <summary>Invisible to joining (harakat).</summary>
    Transparent,
}

/// <summary>The presentation forms of the Arabic-script letters Persian uses.</summary>
internal static class ArabicForms
{
    // Forms in the order isolated, final, initial, medial; right-joining letters have only the first two.
    private const char Lam = '\u0644';

    public static JoiningType JoiningOf(char c)
    {
        if (c is '\u0640' or '\u200D') return JoiningType.Causing;
        if (IsMark(c)) return JoiningType.Transparent;
        var forms = FormsOf(c);
        if (forms.Isolated == '\0') return JoiningType.None;
        return forms.Initial == '\0' ? JoiningType.Right : JoiningType.Dual;
    }

    /// <summary>Harakat and the other marks of the Arabic block, drawn on the letter before them.</summary>
    public static bool IsMark(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06DC'
        or >= '\u06DF' and <= '\u06E4' or '\u06E7' or '\u06E8' or >= '\u06EA' and <= '\u06ED' or >= '\u0610' and <= '\u061A';

    public static LetterForms FormsOf(char c)
    {
        if (c is >= '\u0622' and <= '\u064A')
        {
            // the basic letters lie in FE81.. in alphabetical order, two or four forms each
            return c switch
            {
                '\u0622' => Two('\uFE81'), '\u0623' => Two('\uFE83'), '\u0624' => Two('\uFE85'), '\u0625' => Two('\uFE87'),
                '\u0626' => Four('\uFE89'), '\u0627' => Two('\uFE8D'), '\u0628' => Four('\uFE8F'), '\u0629' => Two('\uFE93'),
                '\u062A' => Four('\uFE95'), '\u062B' => Four('\uFE99'), '\u062C' => Four('\uFE9D'), '\u062D' => Four('\uFEA1'),
                '\u062E' => Four('\uFEA5'), '\u062F' => Two('\uFEA9'), '\u0630' => Two('\uFEAB'), '\u0631' => Two('\uFEAD'),
                '\u0632' => Two('\uFEAF'), '\u0633' => Four('\uFEB1'), '\u0634' => Four('\uFEB5'), '\u0635' => Four('\uFEB9'),
                '\u0636' => Four('\uFEBD'), '\u0637' => Four('\uFEC1'), '\u0638' => Four('\uFEC5'), '\u0639' => Four('\uFEC9'),
                '\u063A' => Four('\uFECD'), '\u0641' => Four('\uFED1'), '\u0642' => Four('\uFED5'), '\u0643' => Four('\uFED9'),
                '\u0644' => Four('\uFEDD'), '\u0645' => Four('\uFEE1'), '\u0646' => Four('\uFEE5'), '\u0647' => Four('\uFEE9'),
                '\u0648' => Two('\uFEED'), '\u0649' => new LetterForms('\uFEEF', '\uFEF0', '\uFBE8', '\uFBE9'),
                '\u064A' => Four('\uFEF1'),
                _ => default,
            };
        }

        return c switch
        {
            '\u0671' => Two('\uFB50'),
            '\u067E' => Four('\uFB56'), // پ
            '\u0686' => Four('\uFB7A'), // چ
            '\u0698' => Two('\uFB8A'),  // ژ
            '\u06A9' => Four('\uFB8E'), // ک
            '\u06AF' => Four('\uFB92'), // گ
            '\u06C0' => Two('\uFBA4'),  // ۀ
            '\u06CC' => Four('\uFBFC'), // ی
            _ => default,
        };
    }

    /// <summary>The lam-alef ligature for an alef after lam, or '\0' when the pair has none.</summary>
    public static char LamAlef(char lam, char alef, bool joinsPrevious)
    {
        if (lam != Lam) return '\0';
        char isolated = alef switch
        {
            '\u0622' => '\uFEF5',
            '\u0623' => '\uFEF7',
            '\u0625' => '\uFEF9',
            '\u0627' => '\uFEFB',
            _ => '\0',
        };
        if (isolated == '\0') return '\0';
        return joinsPrevious ? (char)(isolated + 1) : isolated;
    }

    private static LetterForms Two(char first) => new(first, (char)(first + 1), '\0', '\0');

    private static LetterForms Four(char first) => new(first, (char)(first + 1), (char)(first + 2), (char)(first + 3));
}

internal readonly record struct LetterForms(char Isolated, char Final, char Initial, char Medial);
