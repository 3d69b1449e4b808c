using System.Globalization;

namespace Velmora.Game.Core.Content;

/// <summary>Lists of decimal numbers joined by "," as the level files write them ("22,23,24").</summary>
public static class NumberList
{
    /// <summary>True when every piece between the commas is a whole number (an empty list is one).</summary>
    public static bool IsValid(string? text) =>
        string.IsNullOrWhiteSpace(text)
        || text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .All(part => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out _));
}
