using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Game.Core.Content;

/// <summary>A Donut 1, Donut 2 or Bonza level as stored in the level files.</summary>
public sealed class GeneralLevel : ILevelRecord
{
    public string? LevelId { get; set; }
    public int LevelNumber { get; set; }
    public EnumHelpers.GameplayModes LevelType { get; set; }
    public EnumHelpers.Lang Lang { get; set; }
    /// <summary>Correct letter of each tile position, in tile order.</summary>
    public List<string>? CharList { get; set; }
    public List<string>? Answers { get; set; }
    /// <summary>One meaning per answer, same order.</summary>
    public List<string>? Hints { get; set; }
    /// <summary>Zero-based tile positions fixed at start; a list holding −1 means none.</summary>
    public List<int>? FixedLettersIndex { get; set; }
    /// <summary>Per answer: its one-based tile positions joined by ",", in reading order.</summary>
    public List<string>? AnswersIndex { get; set; }
    public List<int>? CellNumbers { get; set; }
    public bool IsCompleted { get; set; }
    public string? Question { get; set; }

    /// <inheritdoc/>
    [JsonIgnore]
    public bool IsUnreadable { get; private init; }

    /// <summary>The stand-in of an unreadable level entry; null when not even its number and id can be read.</summary>
    public static GeneralLevel? StandIn(JsonElement entry) =>
        LevelStandIn.TryRead(entry, out string id, out int number)
            ? new GeneralLevel { LevelId = id, LevelNumber = number, IsUnreadable = true }
            : null;
}
