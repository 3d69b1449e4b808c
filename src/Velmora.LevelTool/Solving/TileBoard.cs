using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Tiles.Board;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Solving;

/// <summary>
/// What a player faces on a tile board: the letters to place, the word slots as zero-based tile positions in reading
/// order, and the tiles that start fixed on their own letter.
/// </summary>
public sealed record TileBoard(IReadOnlyList<char> Letters, IReadOnlyList<IReadOnlyList<int>> Slots, IReadOnlySet<int> FixedTiles)
{
    /// <summary>
    /// Null when the level's tiles or slots are broken (other rules report that). Bonza levels fix tiles by their
    /// number, as the game does, whatever the file says.
    /// </summary>
    public static TileBoard? FromLevel(GeneralLevel level)
    {
        var chars = level.CharList ?? [];
        if (chars.Any(c => c is null || c.Length != 1)) return null;
        var letters = chars.Select(c => c[0]).ToList();
        var slots = new List<IReadOnlyList<int>>();
        foreach (string? entry in level.AnswersIndex ?? [])
        {
            if (NumberLists.Parse(entry) is not { Count: > 0 } index || index.Any(p => p < 1 || p > letters.Count)) return null;
            slots.Add(index.Select(p => p - 1).ToList());
        }
        int answers = level.Answers?.Count ?? 0;
        IEnumerable<int> fixedTiles = level.LevelType == EnumHelpers.GameplayModes.BonzaMode
            ? StartingLetters.ForBonza(level.LevelNumber, answers, letters.Count)
            : StartingLetters.FixesNothing(level.FixedLettersIndex) ? [] : level.FixedLettersIndex!;
        return new TileBoard(letters, slots, fixedTiles.Where(p => p >= 0 && p < letters.Count).ToHashSet());
    }
}
