namespace Velmora.LevelTool.Validation;

/// <summary>
/// Crossword checks on a nine-column board with cells numbered from 1, right to left, rows from the top:
/// straight runs, crossings that agree, and no letters touching unless they are neighbours in one word.
/// </summary>
public sealed class WordGrid(int rows, int acrossStep)
{
    private readonly Dictionary<int, char> _letters = [];
    private readonly Dictionary<int, int> _acrossCount = [];
    private readonly Dictionary<int, int> _downCount = [];
    private readonly HashSet<(int, int)> _links = [];
    private readonly List<List<int>> _words = [];

    public int MaxCell => rows * 9;

    /// <summary>Adds a word on its cells; returns the problem found, or null.</summary>
    public string? Add(string word, IReadOnlyList<int> cells)
    {
        if (cells.Count != word.Length) return $"\"{word}\" has {word.Length} letters but {cells.Count} cells";
        foreach (int c in cells)
            if (c < 1 || c > MaxCell) return $"\"{word}\" has cell {c} outside the board of {rows} rows";
        bool across = cells.Count > 1 && cells[1] - cells[0] == acrossStep && Row(cells[0]) == Row(cells[1]);
        bool down = cells.Count > 1 && cells[1] - cells[0] == 9;
        if (cells.Count > 1 && !across && !down) return $"\"{word}\" is not a straight run in reading direction";
        for (int i = 1; i < cells.Count; i++)
        {
            int expected = cells[i - 1] + (across ? acrossStep : 9);
            if (cells[i] != expected || (across && Row(cells[i]) != Row(cells[0])))
                return $"\"{word}\" is not a straight run in reading direction";
        }
        for (int i = 0; i < cells.Count; i++)
        {
            if (_letters.TryGetValue(cells[i], out char known) && known != word[i])
                return $"crossing at cell {cells[i]} disagrees: '{known}' and '{word[i]}' of \"{word}\"";
            _letters[cells[i]] = word[i];
            var count = across ? _acrossCount : _downCount;
            count[cells[i]] = count.GetValueOrDefault(cells[i]) + 1;
            if (count[cells[i]] > 1) return $"\"{word}\" overlaps another word running the same way at cell {cells[i]}";
            if (i > 0) _links.Add((Math.Min(cells[i - 1], cells[i]), Math.Max(cells[i - 1], cells[i])));
        }
        _words.Add(cells.ToList());
        return null;
    }

    private static int Row(int cell) => (cell - 1) / 9;

    /// <summary>Pairs of side-by-side letters that no word joins: they would read as stray letter runs.</summary>
    public IEnumerable<string> StrayNeighbours()
    {
        foreach (int c in _letters.Keys.Order())
        {
            // The left-hand and the lower neighbour; cell numbers grow leftwards within a row.
            if ((c - 1) % 9 != 8 && _letters.ContainsKey(c + 1) && !_links.Contains((c, c + 1)))
                yield return $"cells {c} and {c + 1} touch without being one word";
            if (_letters.ContainsKey(c + 9) && !_links.Contains((c, c + 9)))
                yield return $"cells {c} and {c + 9} touch without being one word";
        }
    }

    /// <summary>Word indexes that share no cell with any other word (only meaningful with two words or more).</summary>
    public IEnumerable<int> Unconnected()
    {
        for (int i = 0; i < _words.Count; i++)
            if (!_words.Where((_, j) => j != i).Any(w => w.Intersect(_words[i]).Any())) yield return i;
    }

    public int SharedCells => _words.SelectMany(w => w).GroupBy(c => c).Count(g => g.Count() > 1);
}
