namespace Velmora.Game.Device.Ads;

public enum AdRotationMode { Unlocked = 0, LockedPortrait = 1, LockedLandscape = 2 }

/// <summary>How the SDK presents a video.</summary>
public sealed record AdShowOptions(bool backDisabled, bool immersiveMode, AdRotationMode rotationMode, bool showDialog)
{
    /// <summary>Back button on, no immersive mode, rotation free, the SDK's confirmation dialog first.</summary>
    public static readonly AdShowOptions Game = new(false, false, AdRotationMode.Unlocked, true);
}
