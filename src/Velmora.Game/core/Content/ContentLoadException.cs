namespace Velmora.Game.Core.Content;

/// <summary>A shipped content file is missing or unreadable: a packaging fault the host reports to the player.</summary>
public sealed class ContentLoadException(string resourcePath, string reason, Exception? inner = null)
    : Exception($"Content file \"{resourcePath}\" could not be loaded: {reason}.", inner)
{
    public string ResourcePath { get; } = resourcePath;
    public string Reason { get; } = reason;
}
