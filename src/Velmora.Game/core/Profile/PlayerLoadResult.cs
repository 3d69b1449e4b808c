namespace Velmora.Game.Core.Profile;

/// <param name="Player">The profile to play with.</param>
/// <param name="BackupKey">Set when the stored profile could not be read: the key its text was kept under
/// before a fresh profile replaced it, so the caller can tell the player.</param>
public sealed record PlayerLoadResult(Player Player, string? BackupKey);
