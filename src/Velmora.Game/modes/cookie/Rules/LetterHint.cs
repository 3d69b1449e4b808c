namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>Which cell a letter hint opens, and the word it belongs to.</summary>
public static class LetterHint
{
    public const int helpCost = 50;

    public static bool CanAfford(int coins, bool isTutorial) => isTutorial || coins >= helpCost;

    /// <summary>The first cell of the hint order not shown yet; null when all are.</summary>
    public static CrosswordCell? ChooseCell(IReadOnlyList<CrosswordCell> hintOrder)
    {
        foreach (var cell in hintOrder)
            if (!cell.IsDiscovered) return cell;
        return null;
    }

    /// <summary>The index of the first word whose cell list holds <paramref name="cellNumber"/>; -1 for none.</summary>
    public static int WordOf(int cellNumber, IReadOnlyList<string> cellNumberLists)
    {
        for (int i = 0; i < cellNumberLists.Count; i++)
            if (Array.IndexOf(CellNumbers.Parse(cellNumberLists[i]), cellNumber) >= 0) return i;
        return -1;
    }
}
