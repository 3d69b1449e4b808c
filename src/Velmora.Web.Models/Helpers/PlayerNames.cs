using System.Globalization;
using System.Text;

namespace Velmora.Web.Helpers;

/// <summary>
/// What a chosen player name may hold, and its one stored spelling. Shared by the game's sign-up popup and the
/// server, so both refuse the same names.
/// </summary>
public static class PlayerNames
{
    /// <summary>Persian needs it between the parts of a word (نیلوفر‌ها); every other format character is invisible.</summary>
    private const char ZeroWidthNonJoiner = '\u200C';

    /// <summary>
    /// False for a name with control or format characters (bidi overrides such as U+202E, U+FEFF, zero-width
    /// joiners) but the zero-width non-joiner, or with a broken surrogate pair: such a name reads unlike its letters.
    /// </summary>
    public static bool HasOnlyVisibleCharacters(string name)
    {
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                if (CharUnicodeInfo.GetUnicodeCategory(name, i) is UnicodeCategory.Format or UnicodeCategory.Control) return false;
                i++;
                continue;
            }
            if (char.IsSurrogate(c) || char.IsControl(c)) return false;
            if (c != ZeroWidthNonJoiner && CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format) return false;
        }
        return true;
    }

    /// <summary>
    /// The spelling names are stored and compared in, so names that look the same are one name: compatibility
    /// normal form (NFKC, which also folds Arabic presentation forms), then Arabic yeh and kaf (ي ك) as the
    /// Persian ones (ی ک) that Persian keyboards type. Null for text that has no normal form (a lone surrogate).
    /// </summary>
    public static string? Canonical(string name)
    {
        string normal;
        try
        {
            normal = name.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            return null;
        }
        return normal.Replace('\u064A', '\u06CC').Replace('\u0643', '\u06A9');
    }
}
