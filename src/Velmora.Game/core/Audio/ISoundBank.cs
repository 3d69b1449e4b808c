using Velmora.Engine.Audio;

namespace Velmora.Game.Core.Audio;

/// <summary>The game's loaded sound clips by name.</summary>
public interface ISoundBank
{
    /// <summary>The clip called <paramref name="name"/>, or null when none ships (callers then stay silent).</summary>
    SoundClip? Find(string name);
}
