using Velmora.Engine.Nodes;

namespace Velmora.Engine.Particles;

/// <summary>
/// A named effect made of several emitters (on its node's children), played and stopped together.
/// Playing also activates the effect's node, since an inactive node neither updates nor draws.
/// </summary>
public sealed class ParticleEffect(string name, IReadOnlyList<ParticleEmitter> emitters) : Component
{
    public string Name { get; } = name;

    public IReadOnlyList<ParticleEmitter> Emitters { get; } = emitters;

    public bool IsPlaying
    {
        get
        {
            for (int i = 0; i < Emitters.Count; i++)
                if (Emitters[i].IsPlaying) return true;
            return false;
        }
    }

    public void Play()
    {
        Node.Active = true;
        for (int i = 0; i < Emitters.Count; i++) Emitters[i].Play();
    }

    /// <param name="clear">Also remove the particles already flying.</param>
    public void Stop(bool clear = false)
    {
        for (int i = 0; i < Emitters.Count; i++) Emitters[i].Stop(clear);
    }
}
