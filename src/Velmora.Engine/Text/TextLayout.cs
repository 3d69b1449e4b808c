namespace Velmora.Engine.Text;

/// <summary>Shaped lines, top line first.</summary>
public sealed record TextLayout(IReadOnlyList<TextLine> Lines);
