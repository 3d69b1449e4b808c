namespace Velmora.Game.Web;

/// <summary>How a server call ended, once its own success or failure handling has run.</summary>
public sealed record ServerCallOutcome(bool Succeeded, string? Message = null);
