namespace Velmora.Engine.Text;

/// <summary>A run of visual characters; <paramref name="SizePx"/> overrides the text's base size (the inline "&lt;size=70&gt;" tag).</summary>
public sealed record TextRun(string Visual, float? SizePx = null);
