namespace Velmora.Game.Core.Content;

/// <summary>A Donut board shape; kept in memory but boards are built from the level records.</summary>
public sealed class Pattern
{
    public int PatternId { get; set; }
    public string? PatternName { get; set; }
    public int WordCount { get; set; }
    public List<string>? AnswersIndex { get; set; }
    public List<int>? DonutCellNumbers { get; set; }
}
