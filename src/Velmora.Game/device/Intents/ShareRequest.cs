namespace Velmora.Game.Device.Intents;

/// <summary>One send intent: text, optional attachment, and how the target is chosen.</summary>
/// <param name="ChooserTitle">Title of the system chooser when <paramref name="Chooser"/> is on; null for none.</param>
/// <param name="Package">The app to send to directly, or null for the chooser / default sheet.</param>
public sealed record ShareRequest(
    string Body,
    string? FilePath,
    string? Subject,
    string MimeType,
    bool Chooser,
    string? ChooserTitle,
    string? Package);
