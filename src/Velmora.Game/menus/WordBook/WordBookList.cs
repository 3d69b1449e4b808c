using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Timing;

namespace Velmora.Game.Menus.WordBook;

/// <summary>
/// The book's scrolling list. However many words there are, it keeps a few dozen rows: each shows one word, laid
/// out once, and stays bound to it until a row is needed for a word coming into view and it is the one least
/// recently shown. So scrolling back and forth over words already seen lays nothing out anew, and a list of
/// 20,000 words costs no more than one of fifty. Rows fade out at the window's edges (the engine draws no clipping).
/// </summary>
public sealed class WordBookList(GestureService gestures, InputRouter input, GameClock clock)
    : DragScrollView(gestures, input, clock)
{
    public const float RowHeight = 196f;

    protected override float WheelStep => RowHeight;

    /// <summary>Rows kept bound to their words: several windows' worth, so a scroll back finds its rows still laid out.</summary>
    public const int KeptRows = 48;

    private readonly List<WordBookRow> _rows = [];
    private readonly Dictionary<int, WordBookRow> _rowOfWord = [];
    private IReadOnlyList<int> _shown = [];
    private long _refreshes;

    /// <summary>Makes a row's nodes under the given parent; called once per row when the list is first filled.</summary>
    public Func<Node, WordBookRow> MakeRow { get; set; } = null!;

    /// <summary>The texts of the word at a book index.</summary>
    public Func<int, WordRowTexts> TextsOf { get; set; } = null!;

    public int RowCount => _rows.Count;

    /// <summary>Shows these book indices from the top; rows already bound to one of them keep their layout.</summary>
    public void Show(IReadOnlyList<int> indices)
    {
        _shown = indices;
        Track.Reset();
        Track.SetSizes(indices.Count * RowHeight, ViewportSize.Y);
        Refresh();
    }

    /// <summary>Puts the words in view at their places, each on its own row, and hides every other row.</summary>
    public override void Refresh()
    {
        _refreshes++;
        float offset = Track.Offset;
        int first = Math.Max(0, (int)MathF.Floor(offset / RowHeight));
        int last = Math.Min(_shown.Count - 1, (int)MathF.Floor((offset + ViewportSize.Y) / RowHeight));
        float top = -ViewportSize.Y / 2f;
        float fade = RowHeight * 0.5f;
        foreach (var row in _rows) row.Node.Active = false;
        for (int item = first; item <= last; item++)
        {
            float centre = item * RowHeight + RowHeight / 2f - offset;
            float alpha = Math.Clamp(MathF.Min(centre, ViewportSize.Y - centre) / fade, 0f, 1f);
            if (alpha <= 0f) continue;
            var row = RowFor(_shown[item], first, last);
            row.Node.Active = true;
            row.Node.Position = new Vector2(0f, top + centre);
            row.Node.Alpha = alpha * alpha * (3f - 2f * alpha);
            row.LastShown = _refreshes;
        }
    }

    /// <summary>The word's own row if it still has one; else a new row, or the one shown least recently.</summary>
    private WordBookRow RowFor(int word, int first, int last)
    {
        if (_rowOfWord.TryGetValue(word, out var kept)) return kept;
        WordBookRow row;
        if (_rows.Count < KeptRows)
        {
            row = MakeRow(Node);
            _rows.Add(row);
        }
        else
        {
            row = _rows[0];
            foreach (var candidate in _rows)
                if (candidate.LastShown < row.LastShown) row = candidate;
            _rowOfWord.Remove(row.BoundIndex);
        }
        row.Bind(word, TextsOf(word));
        _rowOfWord[word] = row;
        return row;
    }
}
