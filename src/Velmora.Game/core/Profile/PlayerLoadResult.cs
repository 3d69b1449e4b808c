namespace Velmora.Game.Core.Profile;

/// <param name="Player">The profile to play with.</param>
/// <param name="BackupKey">Set when the stored profile could not be read whole: the key its text was kept under
/// before a restored, repaired or fresh profile replaced it, so the caller can tell the player.</param>
/// <param name="Recovery">What was done about a damaged stored profile.</param>
public sealed record PlayerLoadResult(Player Player, string? BackupKey, ProfileRecovery Recovery = ProfileRecovery.None);
