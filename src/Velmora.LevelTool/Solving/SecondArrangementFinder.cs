using System.Text;

namespace Velmora.LevelTool.Solving;

/// <summary>
/// Looks for a way to lay a board's letters so that every slot reads a real word but the words are not the level's
/// answers: the player would see a full board of words that the game refuses. The search is exhaustive — every
/// arrangement of the letter multiset that keeps the fixed tiles and agrees on the crossing tiles is considered —
/// unless a node budget is given, in which case running out of it counts as "not shown to be unique".
/// </summary>
public sealed class SecondArrangementFinder(WordIndex words, long? nodeBudget = null)
{
    private readonly WordIndex _words = words;
    private readonly long? _nodeBudget = nodeBudget;

    private enum Outcome { Found, None, GaveUp }

    /// <summary>The slot words of such an arrangement, in slot order, or null when the answers are the only one.</summary>
    /// <exception cref="InvalidOperationException">The node budget ran out before the search ended.</exception>
    public IReadOnlyList<string>? Find(TileBoard board, IEnumerable<string> answers) =>
        new Search(this, board, answers).Run() switch
        {
            (Outcome.Found, var found) => found,
            (Outcome.None, _) => null,
            _ => throw new InvalidOperationException("the search for a second arrangement ran out of its node budget"),
        };

    /// <summary>True only when the search ends, within the budget, without finding a second arrangement.</summary>
    public bool IsUnique(TileBoard board, IEnumerable<string> answers) =>
        new Search(this, board, answers).Run().Outcome == Outcome.None;

    private sealed class Search
    {
        private readonly SecondArrangementFinder _owner;
        private readonly TileBoard _board;
        private readonly char[] _placed;
        private readonly Dictionary<char, int> _bag = [];
        private readonly string?[] _chosen;
        // Answers not yet spelled; once a slot reads anything else the arrangement already differs.
        private readonly Dictionary<string, int> _unusedAnswers = new(StringComparer.Ordinal);
        private int _deviations;
        private readonly HashSet<string> _deadEnds = new(StringComparer.Ordinal);
        private long _nodes;

        public Search(SecondArrangementFinder owner, TileBoard board, IEnumerable<string> answers)
        {
            _owner = owner;
            _board = board;
            _placed = new char[board.Letters.Count];
            _chosen = new string?[board.Slots.Count];
            foreach (string a in answers.Select(a => a.Replace(" ", "", StringComparison.Ordinal)))
                _unusedAnswers[a] = _unusedAnswers.GetValueOrDefault(a) + 1;
            for (int t = 0; t < board.Letters.Count; t++)
            {
                if (board.FixedTiles.Contains(t)) _placed[t] = board.Letters[t];
                else _bag[board.Letters[t]] = _bag.GetValueOrDefault(board.Letters[t]) + 1;
            }
        }

        public (Outcome Outcome, IReadOnlyList<string>? Words) Run() => Step() switch
        {
            Outcome.Found => (Outcome.Found, _chosen.Select(w => w!).ToList()),
            var other => (other, null),
        };

        private Outcome Step()
        {
            if (_owner._nodeBudget is { } budget && ++_nodes > budget) return Outcome.GaveUp;
            int slot = NextSlot();
            // Every slot filled: with each answer spelled at most once and no other word, the board is the level's own.
            if (slot < 0) return _deviations > 0 ? Outcome.Found : Outcome.None;
            string key = StateKey();
            if (_deadEnds.Contains(key)) return Outcome.None;
            var tiles = _board.Slots[slot];
            foreach (string word in Candidates(tiles))
            {
                var added = Place(tiles, word);
                if (added is null) continue;
                bool isAnswer = _unusedAnswers.GetValueOrDefault(word) > 0;
                if (isAnswer) _unusedAnswers[word]--;
                else _deviations++;
                _chosen[slot] = word;
                var outcome = OpenSlotsStillFit() ? Step() : Outcome.None;
                if (outcome != Outcome.None) return outcome;
                _chosen[slot] = null;
                if (isAnswer) _unusedAnswers[word]++;
                else _deviations--;
                Unplace(added);
            }
            _deadEnds.Add(key);
            return Outcome.None;
        }

        /// <summary>Lays the word's letters on its empty tiles; null (and nothing changed) when it does not fit.</summary>
        private List<int>? Place(IReadOnlyList<int> tiles, string word)
        {
            var added = new List<int>();
            for (int i = 0; i < tiles.Count; i++)
            {
                int t = tiles[i];
                bool fits = _placed[t] == '\0' ? _bag.GetValueOrDefault(word[i]) > 0 : _placed[t] == word[i];
                if (!fits) { Unplace(added); return null; }
                if (_placed[t] != '\0') continue;
                _bag[word[i]]--;
                _placed[t] = word[i];
                added.Add(t);
            }
            return added;
        }

        private void Unplace(List<int> added)
        {
            foreach (int t in added)
            {
                _bag[_placed[t]]++;
                _placed[t] = '\0';
            }
        }

        /// <summary>Forward check: every open slot that has letters on it can still take some word from the bag.</summary>
        private bool OpenSlotsStillFit()
        {
            for (int s = 0; s < _board.Slots.Count; s++)
            {
                if (_chosen[s] is not null) continue;
                var tiles = _board.Slots[s];
                if (!tiles.Any(t => _placed[t] != '\0')) continue;
                if (!Candidates(tiles).Any(w => Fits(tiles, w))) return false;
            }
            return true;
        }

        private bool Fits(IReadOnlyList<int> tiles, string word)
        {
            Dictionary<char, int>? used = null;
            for (int i = 0; i < tiles.Count; i++)
            {
                char placed = _placed[tiles[i]];
                if (placed != '\0') { if (placed != word[i]) return false; continue; }
                used ??= [];
                int n = used.GetValueOrDefault(word[i]) + 1;
                if (n > _bag.GetValueOrDefault(word[i])) return false;
                used[word[i]] = n;
            }
            return true;
        }

        /// <summary>
        /// What the rest of the search depends on: the open slots, the letters left, the letters already on the open
        /// slots' tiles, and whether the board already differs (or else which answers are left to spell).
        /// </summary>
        private string StateKey()
        {
            var key = new StringBuilder();
            for (int s = 0; s < _board.Slots.Count; s++)
            {
                if (_chosen[s] is not null) { key.Append('-'); continue; }
                foreach (int t in _board.Slots[s]) key.Append(_placed[t] == '\0' ? '.' : _placed[t]);
                key.Append('|');
            }
            foreach (var (letter, count) in _bag.Where(e => e.Value > 0).OrderBy(e => e.Key)) key.Append(letter).Append(count);
            key.Append('#');
            if (_deviations > 0) key.Append('*');
            else foreach (var (answer, count) in _unusedAnswers.Where(e => e.Value > 0).OrderBy(e => e.Key, StringComparer.Ordinal))
                key.Append(answer).Append(count).Append(',');
            return key.ToString();
        }

        // The open slot with the most tiles already placed narrows the candidates soonest.
        private int NextSlot()
        {
            int best = -1, bestKnown = -1;
            for (int s = 0; s < _board.Slots.Count; s++)
            {
                if (_chosen[s] is not null) continue;
                int known = _board.Slots[s].Count(t => _placed[t] != '\0') * 16 + _board.Slots[s].Count;
                if (known > bestKnown) (best, bestKnown) = (s, known);
            }
            return best;
        }

        private IReadOnlyList<string> Candidates(IReadOnlyList<int> tiles)
        {
            IReadOnlyList<string>? narrowest = null;
            for (int i = 0; i < tiles.Count; i++)
            {
                if (_placed[tiles[i]] == '\0') continue;
                var list = _owner._words.With(tiles.Count, i, _placed[tiles[i]]);
                if (narrowest is null || list.Count < narrowest.Count) narrowest = list;
            }
            return narrowest ?? _owner._words.OfLength(tiles.Count);
        }
    }
}
