using Velmora.Engine.Audio;

namespace Velmora.Game.Core.Audio;

/// <summary>A bank without clips: everything that plays from it stays silent.</summary>
public sealed class EmptySoundBank : ISoundBank
{
    public SoundClip? Find(string name) => null;
}
