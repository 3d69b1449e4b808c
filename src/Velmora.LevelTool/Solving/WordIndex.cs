using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Solving;

/// <summary>
/// The words a player would take for right, grouped by length and by letter at each position, so a solver can list
/// the words that fit a half-filled slot quickly.
/// </summary>
public sealed class WordIndex
{
    private readonly Dictionary<int, List<string>> _byLength = [];
    private readonly Dictionary<(int Length, int Position, char Letter), List<string>> _byLetter = [];

    public WordIndex(IEnumerable<string> words, bool persian)
    {
        foreach (string w in words.Where(w => Letters.IsTileWord(w, persian)).Distinct().Order(StringComparer.Ordinal))
        {
            if (!_byLength.TryGetValue(w.Length, out var list)) _byLength[w.Length] = list = [];
            list.Add(w);
            for (int i = 0; i < w.Length; i++)
            {
                if (!_byLetter.TryGetValue((w.Length, i, w[i]), out var at)) _byLetter[(w.Length, i, w[i])] = at = [];
                at.Add(w);
            }
        }
    }

    /// <summary>
    /// The words that count against a tile board: every word the game accepts anywhere. The spelling dictionary is
    /// left out on purpose: it lists every inflected and clitic form (هوشت, دلهم), which no word game takes.
    /// </summary>
    public static WordIndex Accepted(WordLexicon lexicon) => new(lexicon.AcceptedWords, lexicon.Persian);

    public int Count => _byLength.Values.Sum(l => l.Count);

    public IReadOnlyList<string> OfLength(int length) => _byLength.GetValueOrDefault(length) ?? [];

    public IReadOnlyList<string> With(int length, int position, char letter) =>
        _byLetter.GetValueOrDefault((length, position, letter)) ?? [];
}
