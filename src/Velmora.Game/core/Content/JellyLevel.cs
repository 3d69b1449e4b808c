namespace Velmora.Game.Core.Content;

/// <summary>A letter-column level: columns first to last, each listing its letters.</summary>
public sealed class JellyLevel
{
    public string? LevelId { get; set; }
    public int LevelNumber { get; set; }
    public EnumHelpers.Lang Lang { get; set; }
    public List<List<char>>? CharLists { get; set; }
    public List<string>? KeyAnswers { get; set; }
    public List<string>? DummyAnswers { get; set; }
}
