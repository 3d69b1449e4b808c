using System.Numerics;

namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>One cell of the crossword: its number, letter, place on the board and whether it is shown yet.</summary>
public sealed class CrosswordCell(int cellNumber, string letter, Vector2 position, bool isKeyLetter)
{
    public int CellNumber { get; } = cellNumber;

    public string Letter { get; } = letter;

    /// <summary>Relative to the board's centre, y up.</summary>
    public Vector2 Position { get; } = position;

    /// <summary>The cell belongs to a bonus word.</summary>
    public bool IsKeyLetter { get; set; } = isKeyLetter;

    /// <summary>The cell belongs to one of the level's answers (it may belong to a bonus word as well).</summary>
    public bool InAnswer { get; set; }

    public bool IsDiscovered { get; set; }
}
