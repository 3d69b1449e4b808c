namespace Velmora.Game.Core.Content;

/// <summary>The game's shipped text resources, addressed as "Levels/{name}" without an extension.</summary>
public interface IContentSource
{
    /// <summary>Opens the resource for reading, or returns null when no such resource ships with the game.</summary>
    Stream? Open(string resourcePath);
}
