/*
 * Turns a comma-separated list into numbers in written order: "22, 23,,24" gives 22, 23 and 24,
 * null or blank text gives an empty array, and a part that is no int throws.
 */
using System.Globalization;

namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>Cell-number lists as the level files write them: "22,23,24".</summary>
public static class CellNumbers
{
    public static int[] Parse(string? cellNumbers)
    {
        if (string.IsNullOrWhiteSpace(cellNumbers)) return [];
        var parts = cellNumbers.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var numbers = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            numbers[i] = int.Parse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return numbers;
    }
}
