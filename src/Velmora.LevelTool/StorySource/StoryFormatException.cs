namespace Velmora.LevelTool.StorySource;

/// <summary>A story source line that cannot be read; the message starts with "file:line:" so an editor can jump to it.</summary>
public sealed class StoryFormatException(string file, int line, string reason)
    : Exception($"{file}:{line}: {reason}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}
