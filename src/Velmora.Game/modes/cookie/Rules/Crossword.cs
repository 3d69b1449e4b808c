using System.Numerics;
using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>
/// The cells of one level's crossword, made from the cell numbers of its answers and then its bonus words.
/// A cell shared by two words takes its place and letter from the first word reaching it; a cell shared with a
/// bonus word is a bonus cell.
/// </summary>
public sealed class Crossword
{
    /// <summary>Hints look at no letter position past this one.</summary>
    public const int HintedLetterPositions = 12;

    private readonly List<CrosswordCell> _cells = [];
    private readonly Dictionary<int, CrosswordCell> _byNumber = [];
    private readonly List<int[]> _answerCells = [];
    private readonly List<int[]> _keyAnswerCells = [];

    public Crossword(CookieLevel level, Vector2 boardSize)
    {
        IsConnected = level.IsConnected;
        AddWords(level.Answers, level.AnswersCellNumbers, isKeyLetter: false, boardSize, _answerCells);
        AddWords(level.KeyAnswers, level.KeyAnswersCellNumbers, isKeyLetter: true, boardSize, _keyAnswerCells);
    }

    public bool IsConnected { get; }

    /// <summary>Every cell, in creation order.</summary>
    public IReadOnlyList<CrosswordCell> Cells => _cells;

    public CrosswordCell? Find(int cellNumber) => _byNumber.GetValueOrDefault(cellNumber);

    /// <summary>
    /// The order letter hints walk: the first letters of all answers in word order, then all second letters, and so
    /// on; bonus words follow the answers at each position when included. A shared cell appears once per word.
    /// </summary>
    public List<CrosswordCell> HintOrder(bool includeKeyAnswers)
    {
        var order = new List<CrosswordCell>();
        for (int i = 0; i < HintedLetterPositions; i++)
        {
            AppendPosition(order, _answerCells, i);
            if (includeKeyAnswers) AppendPosition(order, _keyAnswerCells, i);
        }
        return order;
    }

    /// <summary>
    /// Solved when every cell is shown, or on the frontier level when every cell of the answers is shown: bonus words
    /// are optional the first time through and required on a replay. A cell an answer shares with a bonus word
    /// belongs to the answer, so no answer is ever left with a hole.
    /// </summary>
    public bool IsSolved(bool isFrontier)
    {
        foreach (var cell in _cells)
            if (!cell.IsDiscovered && !(isFrontier && !cell.InAnswer)) return false;
        return _cells.Count > 0;
    }

    public bool AllDiscovered(IReadOnlyList<int> cellNumbers)
    {
        foreach (int number in cellNumbers)
            if (Find(number) is not { IsDiscovered: true }) return false;
        return true;
    }

    private void AppendPosition(List<CrosswordCell> order, List<int[]> words, int position)
    {
        foreach (var cells in words)
            if (cells.Length > position && Find(cells[position]) is { } cell) order.Add(cell);
    }

    private void AddWords(List<string>? words, List<string>? cellLists, bool isKeyLetter, Vector2 boardSize, List<int[]> into)
    {
        if (words is null) return;
        for (int i = 0; i < words.Count; i++)
        {
            int[] cells = CellNumbers.Parse(cellLists?.ElementAtOrDefault(i));
            into.Add(cells);
            AddAnswerTiles(words[i], cells, isKeyLetter, CookieGeometry.IsMidAlign(words[i], cells, IsConnected), boardSize);
        }
    }

    private void AddAnswerTiles(string answer, int[] cells, bool isKeyLetter, bool midAlign, Vector2 boardSize)
    {
        // a word longer than its cell list keeps only the letters that have a cell
        int count = Math.Min(answer.Length, cells.Length);
        for (int j = 0; j < count; j++)
        {
            int number = cells[j];
            if (_byNumber.TryGetValue(number, out var existing))
            {
                if (isKeyLetter) existing.IsKeyLetter = true;
                else existing.InAnswer = true;
                continue;
            }
            var cell = new CrosswordCell(number, answer[j].ToString(),
                CookieGeometry.TilePosition(number, midAlign, boardSize, IsConnected), isKeyLetter) { InAnswer = !isKeyLetter };
            _cells.Add(cell);
            _byNumber[number] = cell;
        }
    }
}
