namespace Velmora.LevelTool.Solving;

/// <summary>
/// Looks for a way to lay a board's letters so that every slot reads a real word but the words are not the level's
/// answers: the player would see a full board of words that the game refuses. The search is exhaustive — every
/// arrangement of the letter multiset that keeps the fixed tiles and agrees on the crossing tiles is considered.
/// </summary>
public sealed class SecondArrangementFinder(WordIndex words)
{
    /// <summary>The slot words of such an arrangement, in slot order, or null when the answers are the only one.</summary>
    public IReadOnlyList<string>? Find(TileBoard board, IEnumerable<string> answers)
    {
        var expected = answers.Select(a => a.Replace(" ", "", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        var placed = new char[board.Letters.Count];
        var bag = new Dictionary<char, int>();
        for (int t = 0; t < board.Letters.Count; t++)
        {
            if (board.FixedTiles.Contains(t)) placed[t] = board.Letters[t];
            else bag[board.Letters[t]] = bag.GetValueOrDefault(board.Letters[t]) + 1;
        }
        var chosen = new string?[board.Slots.Count];
        return Search() ? chosen.Select(w => w!).ToList() : null;

        bool Search()
        {
            int slot = NextSlot();
            if (slot < 0) return !chosen.Select(w => w!).Order(StringComparer.Ordinal).SequenceEqual(expected);
            var tiles = board.Slots[slot];
            foreach (string word in Candidates(tiles))
            {
                var added = new List<int>();
                bool fits = true;
                for (int i = 0; i < tiles.Count && fits; i++)
                {
                    int t = tiles[i];
                    if (placed[t] != '\0') { fits = placed[t] == word[i]; continue; }
                    if (bag.GetValueOrDefault(word[i]) == 0) { fits = false; continue; }
                    bag[word[i]]--;
                    placed[t] = word[i];
                    added.Add(t);
                }
                if (fits)
                {
                    chosen[slot] = word;
                    if (Search()) return true;
                    chosen[slot] = null;
                }
                foreach (int t in added)
                {
                    bag[placed[t]]++;
                    placed[t] = '\0';
                }
            }
            return false;
        }

        // The open slot with the most tiles already placed narrows the candidates soonest.
        int NextSlot()
        {
            int best = -1, bestKnown = -1;
            for (int s = 0; s < board.Slots.Count; s++)
            {
                if (chosen[s] is not null) continue;
                int known = board.Slots[s].Count(t => placed[t] != '\0') * 16 + board.Slots[s].Count;
                if (known > bestKnown) (best, bestKnown) = (s, known);
            }
            return best;
        }

        IEnumerable<string> Candidates(IReadOnlyList<int> tiles)
        {
            IReadOnlyList<string>? narrowest = null;
            for (int i = 0; i < tiles.Count; i++)
            {
                if (placed[tiles[i]] == '\0') continue;
                var list = words.With(tiles.Count, i, placed[tiles[i]]);
                if (narrowest is null || list.Count < narrowest.Count) narrowest = list;
            }
            return narrowest ?? words.OfLength(tiles.Count);
        }
    }
}
