namespace Velmora.Engine.Text;

/// <summary>One visual line; runs are ordered left to right. <paramref name="Direction"/> is its paragraph's direction,
/// which tells a renderer the side a line starts from.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, TextDirection Direction = TextDirection.LeftToRight);
