namespace Velmora.LevelTool.Layout;

/// <summary>
/// Letters laid so far on a nine-column board, with the rules of a real crossword: crossings agree, no word
/// touches another side by side or end to end, so the only letter runs on the board are the words themselves.
/// </summary>
public sealed class CrosswordGrid(int rows)
{
    public const int Columns = 9;
    private readonly Dictionary<(int, int), char> _letters = [];
    private readonly HashSet<(int, int)> _across = [];
    private readonly HashSet<(int, int)> _down = [];
    private readonly List<Placement> _placed = [];

    public int Rows { get; } = rows;
    public IReadOnlyList<Placement> Placed => _placed;

    public bool InBounds(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < Columns;

    private bool Filled(int row, int column) => _letters.ContainsKey((row, column));

    /// <summary>Number of crossings the placement makes, or −1 when it breaks a rule.</summary>
    public int Crossings(Placement p)
    {
        int crossings = 0;
        var before = p.CellOf(-1);
        var after = p.CellOf(p.Word.Length);
        if (Filled(before.Row, before.Column) || Filled(after.Row, after.Column)) return -1;
        for (int i = 0; i < p.Word.Length; i++)
        {
            var (r, c) = p.CellOf(i);
            if (!InBounds(r, c)) return -1;
            if (_letters.TryGetValue((r, c), out char letter))
            {
                if (letter != p.Word[i]) return -1;
                // A crossing must be with a word of the other direction, never an overlap along the same line.
                if ((p.Across ? _across : _down).Contains((r, c))) return -1;
                crossings++;
                continue;
            }
            // A new letter may not sit beside another word's letter across its own direction.
            var (n1, n2) = p.Across ? ((r - 1, c), (r + 1, c)) : ((r, c - 1), (r, c + 1));
            if (Filled(n1.Item1, n1.Item2) || Filled(n2.Item1, n2.Item2)) return -1;
        }
        if (crossings == p.Word.Length) return -1;
        return crossings;
    }

    public void Place(Placement p)
    {
        for (int i = 0; i < p.Word.Length; i++)
        {
            var cell = p.CellOf(i);
            _letters[cell] = p.Word[i];
            (p.Across ? _across : _down).Add(cell);
        }
        _placed.Add(p);
    }

    /// <summary>Every placement of <paramref name="word"/> that crosses the board's letters without breaking a rule.</summary>
    public IEnumerable<(Placement Placement, int Crossings)> CrossingPlacements(string word, int step)
    {
        var seen = new HashSet<Placement>();
        foreach (var ((r, c), letter) in _letters.OrderBy(e => e.Key))
        {
            for (int i = 0; i < word.Length; i++)
            {
                if (word[i] != letter) continue;
                foreach (bool across in new[] { true, false })
                {
                    var p = across ? new Placement(word, r, c - i * step, true, step) : new Placement(word, r - i, c, false, step);
                    if (!seen.Add(p)) continue;
                    int n = Crossings(p);
                    if (n > 0) yield return (p, n);
                }
            }
        }
    }
}
