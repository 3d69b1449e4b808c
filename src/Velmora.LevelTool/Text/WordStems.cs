namespace Velmora.LevelTool.Text;

/// <summary>
/// Tells whether two words are forms of one stem (چای and چایی, قالی and قالیچه, پرنده and پرندگان, BIRD and BIRDS),
/// and whether a text already names a word: a Bonza board must not hold both, nor print an answer in its question.
/// </summary>
public static class WordStems
{
    // Endings that make a new form but not a new word for a player: -ی, diminutives, plurals, the ezafe -ye.
    private static readonly string[] PersianEndings =
        ["ی", "یی", "ای", "ها", "های", "ان", "ات", "چه", "ک", "ه", "یه", "ین", "تر", "ترین", "گی", "دان"];

    private static readonly string[] EnglishEndings = ["S", "ES", "IES", "ER", "ERS", "ING", "ED", "D", "Y", "LY", "LET"];

    private static readonly char[] Separators = [' ', Letters.Zwnj, '،', ',', ':', '؛', '(', ')', '…', '.', '!', '؟', '?', '-', '/'];

    public static bool SameStem(string a, string b, bool persian)
    {
        a = Clean(a, persian);
        b = Clean(b, persian);
        if (a.Length == 0 || b.Length == 0) return false;
        if (a == b) return true;
        var (shorter, longer) = a.Length <= b.Length ? (a, b) : (b, a);
        // One letter is no stem: و and ها in a question are not the beginnings of وان and هاله.
        if (shorter.Length < 2) return false;
        var endings = persian ? PersianEndings : EnglishEndings;
        if (longer.StartsWith(shorter, StringComparison.Ordinal) && endings.Contains(longer[shorter.Length..])) return true;
        if (persian)
        {
            // پرنده → پرندگان, بچه → بچگی: the final ه turns into گ before an ending.
            if (shorter.EndsWith('ه') && shorter.Length > 2 && longer.StartsWith(shorter[..^1] + "گ", StringComparison.Ordinal)
                && longer[shorter.Length..] is "ان" or "ی")
                return true;
        }
        else
        {
            // BABY → BABIES, RUN → RUNNING
            if (shorter.EndsWith('Y') && longer == shorter[..^1] + "IES") return true;
            if (longer.Length == shorter.Length + 4 && longer.StartsWith(shorter, StringComparison.Ordinal)
                && longer[shorter.Length] == shorter[^1] && longer.EndsWith("ING", StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>True when a word of <paramref name="text"/> is <paramref name="word"/> or another form of its stem.</summary>
    public static bool Names(string text, string word, bool persian) =>
        text.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Any(t => SameStem(t, word, persian));

    private static string Clean(string word, bool persian) =>
        persian ? Letters.Normalize(word).Replace(" ", "", StringComparison.Ordinal) : word.Trim().ToUpperInvariant();
}
