namespace Velmora.Game.Core.Profile;

/// <summary>How a stored profile record was read at start, so the player can be told when it was not read whole.</summary>
public enum ProfileRecovery
{
    /// <summary>Read as stored, or none was stored yet.</summary>
    None,

    /// <summary>The stored record was damaged; the one in the preferences' last good copy was used.</summary>
    FromLastGood,

    /// <summary>The stored record was damaged and no good copy had it: its sound members were kept, the rest made new.</summary>
    Repaired,

    /// <summary>Nothing of the stored record could be read: a new one replaced it.</summary>
    Replaced,
}
