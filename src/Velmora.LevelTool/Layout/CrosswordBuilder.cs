using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Layout;

/// <summary>
/// Lays words as a connected crossword: the first word is placed on a few candidate lines, every later word at the
/// crossing placement with the most crossings (ties broken by the seeded generator); the best attempt wins.
/// </summary>
public sealed class CrosswordBuilder(int rows, int acrossStep)
{
    /// <summary>Extra acceptance test for each placement (the Cookie board's half-column alignment uses it).</summary>
    public Func<Placement, IReadOnlyList<Placement>, bool> Accept { get; init; } = (_, _) => true;

    public IReadOnlyList<Placement> Build(IReadOnlyList<string> words, int maxWords, StableRandom rng)
    {
        if (words.Count == 0) return [];
        IReadOnlyList<Placement> best = [];
        foreach (var first in FirstPlacements(words[0]))
        {
            var grid = new CrosswordGrid(rows);
            if (grid.Crossings(first) < 0 || !Accept(first, grid.Placed)) continue;
            grid.Place(first);
            foreach (string word in words.Skip(1))
            {
                if (grid.Placed.Count >= maxWords) break;
                var options = grid.CrossingPlacements(word, acrossStep)
                    .Where(o => Accept(o.Placement, grid.Placed)).ToList();
                if (options.Count == 0) continue;
                int most = options.Max(o => o.Crossings);
                var top = options.Where(o => o.Crossings == most).Select(o => o.Placement).ToList();
                grid.Place(rng.Pick(top));
            }
            if (grid.Placed.Count > best.Count) best = grid.Placed.ToList();
            if (best.Count >= Math.Min(maxWords, words.Count)) break;
        }
        return best;
    }

    private IEnumerable<Placement> FirstPlacements(string word)
    {
        int n = word.Length;
        if (n <= CrosswordGrid.Columns)
        {
            int start = acrossStep > 0 ? (CrosswordGrid.Columns - n) / 2 : (CrosswordGrid.Columns + n) / 2 - 1;
            foreach (int row in new[] { rows / 2, rows / 2 - 1, 1, rows - 2, 0 }.Distinct().Where(r => r >= 0 && r < rows))
                yield return new Placement(word, row, start, true, acrossStep);
        }
        if (n <= rows)
            foreach (int column in new[] { 4, 3, 5, 2, 6 })
                yield return new Placement(word, (rows - n) / 2, column, false, acrossStep);
    }

    /// <summary>Moves the whole layout so that its bounding box sits in the middle of the board, when allowed.</summary>
    public IReadOnlyList<Placement> Centred(IReadOnlyList<Placement> layout)
    {
        if (layout.Count == 0) return layout;
        var cells = layout.SelectMany(p => p.Cells).ToList();
        int top = cells.Min(c => c.Row), bottom = cells.Max(c => c.Row);
        int left = cells.Min(c => c.Column), right = cells.Max(c => c.Column);
        int dr = (rows - 1 - bottom - top) / 2;
        int dc = (CrosswordGrid.Columns - 1 - right - left) / 2;
        var moved = layout.Select(p => p.Moved(dr, dc)).ToList();
        for (int i = 0; i < moved.Count; i++)
            if (!Accept(moved[i], moved.Take(i).ToList())) return layout;
        return moved;
    }
}
