using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Lexicon;

/// <summary>The entries of a Hunspell .dic file (flags stripped, letters normalised), to prove board words are real.</summary>
public sealed class HunspellStems(IReadOnlySet<string> entries)
{
    public const string PersianDictionary = "/usr/share/hunspell/fa_IR.dic";

    public bool Contains(string word) => entries.Contains(word);

    /// <summary>Null when the dictionary is not installed; callers then say that the check was skipped.</summary>
    public static HunspellStems? TryLoad(string path)
    {
        if (!File.Exists(path)) return null;
        var set = new HashSet<string>(StringComparer.Ordinal);
        // The first line of a .dic file is its entry count.
        foreach (string line in File.ReadLines(path).Skip(1))
        {
            int slash = line.IndexOf('/');
            string word = Letters.Normalize(slash >= 0 ? line[..slash] : line);
            if (word.Length > 0) set.Add(word);
        }
        return new HunspellStems(set);
    }
}
