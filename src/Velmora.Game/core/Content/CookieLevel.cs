using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Game.Core.Content;

/// <summary>A letter-swipe crossword level.</summary>
public sealed class CookieLevel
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

    /// <summary>
    /// True for the stand-in of a level whose text could not be read: it holds only the number and id, so the
    /// scene can skip it and the levels after it keep their places.
    /// </summary>
    [JsonIgnore]
    public bool IsUnreadable { get; private init; }

    /// <summary>The stand-in of an unreadable level entry; null when not even its number and id can be read.</summary>
    public static CookieLevel? StandIn(JsonElement entry) =>
        entry.ValueKind == JsonValueKind.Object
        && entry.TryGetProperty(nameof(LevelNumber), out var number)
        && number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out int levelNumber)
        && entry.TryGetProperty(nameof(LevelId), out var id) && id.ValueKind == JsonValueKind.String
            ? new CookieLevel { LevelId = id.GetString(), LevelNumber = levelNumber, IsUnreadable = true }
            : null;
}
