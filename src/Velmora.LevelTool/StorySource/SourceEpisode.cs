using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.StorySource;

/// <summary>An episode read from its source file, with the source line of each dialog so problems can point at it.</summary>
public sealed record SourceEpisode(string File, StoryNode Node, IReadOnlyList<int> DialogLines);
