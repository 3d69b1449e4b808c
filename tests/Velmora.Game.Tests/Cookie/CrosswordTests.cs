/*
 * Checks the board model built from a level's words and cell numbers: which cells exist, which are
 * marked as bonus, the order in which hints visit them and when the board counts as solved. The
 * level's three words cross at cells 2 and 20, so most cases turn on how a shared cell is treated.
 * The hint rules are tested on the same board, together with their price.
 */
using System.Numerics;
using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Tests.Cookie;

public sealed class CrosswordTests
{
    // بار across cells 1-3, ابر down from its ا in cell 2, and the bonus word راس across from ابر's ر in cell 20
    private static CookieLevel Level(bool connected = false) => new()
    {
        LevelNumber = 0,
        Letters = ['ب', 'ا', 'ر', 'س'],
        Answers = ["بار", "ابر"],
        AnswersCellNumbers = ["1,2,3", "2,11,20"],
        KeyAnswers = ["راس"],
        KeyAnswersCellNumbers = ["20,21,22"],
        IsConnected = connected,
    };

    /// <summary>
    /// Each call gives a new board, so cells marked as discovered in one case do not carry over to
    /// the next.
    /// </summary>
    private static Crossword Build(CookieLevel? level = null) => new(level ?? Level(), new Vector2(9f, 5f));

    [Fact]
    public void SharedCells_AreMadeOnceAndTakeTheBonusMarkFromABonusWord()
    {
        var crossword = Build();

        // The three words list nine cell numbers, but 2 and 20 each appear twice, which leaves
        // seven cells.
        Assert.Equal([1, 2, 3, 11, 20, 21, 22], crossword.Cells.Select(c => c.CellNumber));
        Assert.Equal("ا", crossword.Find(2)!.Letter);
        Assert.True(crossword.Find(20)!.IsKeyLetter);   // ابر's last letter is the bonus word's first
        Assert.False(crossword.Find(11)!.IsKeyLetter);
    }

    /// <summary>
    /// With bonus words the first letters are 1, 2, 20, the second 2, 11, 21 and the third 3, 20,
    /// 22. A shared cell stays in the list once per word, so whoever picks from it has to skip
    /// revealed cells.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2, 2, 11, 3, 20 })]
    [InlineData(true, new[] { 1, 2, 20, 2, 11, 21, 3, 20, 22 })]
    public void HintOrder_ListsFirstLettersOfAllWordsThenSecondLetters(bool includeKeys, int[] expected) =>
        Assert.Equal(expected, Build().HintOrder(includeKeys).Select(c => c.CellNumber));

    /// <summary>
    /// Rows three and four reveal the same cells and differ only in the frontier flag: on a replay
    /// 21 and 22 are still missing. Cell 20 is needed either way, because it also belongs to an
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 11 }, true, false)]        // ابر's last cell, shared with the bonus word, is still needed
    [InlineData(new[] { 1, 2, 3 }, false, false)]
    [InlineData(new[] { 1, 2, 3, 11, 20 }, true, true)]     // frontier: bonus cells are optional
    [InlineData(new[] { 1, 2, 3, 11, 20 }, false, false)]   // replay: they are required
    [InlineData(new[] { 1, 2, 3, 11, 20, 21, 22 }, false, true)]
    public void IsSolved_NeedsBonusCellsOnlyOnReplays(int[] discovered, bool frontier, bool solved)
    {
        var crossword = Build();
        foreach (int cell in discovered) crossword.Find(cell)!.IsDiscovered = true;

        Assert.Equal(solved, crossword.IsSolved(frontier));
    }

    [Fact]
    public void LetterHint_SkipsRevealedCellsAndFindsTheFirstWordOfTheCell()
    {
        var crossword = Build();
        crossword.Find(1)!.IsDiscovered = true;

        var cell = LetterHint.ChooseCell(crossword.HintOrder(false));

        Assert.Equal(2, cell!.CellNumber);
        // Cell 2 lies in both words and the lower index wins; a cell found in no word gives -1.
        Assert.Equal(0, LetterHint.WordOf(2, ["1,2,3", "2,11,20"]));
        Assert.Equal(1, LetterHint.WordOf(11, ["1,2,3", "2,11,20"]));
        Assert.Equal(-1, LetterHint.WordOf(40, ["1,2,3"]));
    }

    /// <summary>
    /// The limit is inclusive: exactly 50 coins buys a hint, 49 does not.
    /// </summary>
    [Theory]
    [InlineData(50, false, true)]
    [InlineData(49, false, false)]
    [InlineData(0, true, true)]     // the tutorial's hints are free
    public void LetterHint_CostsFiftyCoins(int coins, bool tutorial, bool given) =>
        Assert.Equal(given, LetterHint.CanAfford(coins, tutorial));
}
