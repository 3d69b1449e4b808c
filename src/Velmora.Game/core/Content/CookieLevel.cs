using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Game.Core.Content;

/// <summary>A letter-swipe crossword level.</summary>
public sealed class CookieLevel : ILevelRecord
{
    public string? LevelId { get; set; }
    public int LevelNumber { get; set; }
    /// <summary>Letters of the ring; a letter a word needs twice is listed twice.</summary>
    public List<char>? Letters { get; set; }
    public List<string>? Answers { get; set; }
    public List<string>? KeyAnswers { get; set; }
    public List<string>? DummyAnswers { get; set; }
    /// <summary>Per answer: its cell numbers joined by ",", first letter first.</summary>
    public List<string>? AnswersCellNumbers { get; set; }
    public List<string>? KeyAnswersCellNumbers { get; set; }
    /// <summary>Six rows without the half-cell shift instead of five.</summary>
    public bool IsConnected { get; set; }

    /// <inheritdoc/>
    [JsonIgnore]
    public bool IsUnreadable { get; private init; }

    /// <summary>The stand-in of an unreadable level entry; null when not even its number and id can be read.</summary>
    public static CookieLevel? StandIn(JsonElement entry) =>
        LevelStandIn.TryRead(entry, out string id, out int number)
            ? new CookieLevel { LevelId = id, LevelNumber = number, IsUnreadable = true }
            : null;
}
