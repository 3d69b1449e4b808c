using Velmora.Engine.Nodes;

namespace Velmora.Game.Core.Effects;

/// <summary>A particle effect placed in a scene; the renderer side decides how it looks.</summary>
public interface IParticleEffect
{
    /// <summary>The object the effect lives on; it is activated before the effect plays.</summary>
    Node Node { get; }

    void Play();
}
