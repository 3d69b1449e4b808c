using Velmora.Engine.Nodes;
using Velmora.Engine.Particles;

namespace Velmora.Game.Core.Effects;

/// <summary>The celebration effects of one scene, played by name.</summary>
public sealed class ParticleScripts : Component
{
    public enum particleNames { fireworkOrange = 0, MagicPoof = 1, Confetti = 2, Confetti_vertical = 3 }

    public static ParticleScripts? instance;

    /// <summary>Indexed by <see cref="particleNames"/>; a scene may leave an effect out.</summary>
    public readonly List<ParticleEffect?> particles = [];

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        // The scene that owned it is going away; the next scene brings its own.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SimulateParticle(particleNames name)
    {
        // Playing activates the effect's object too.
        if (particles.ElementAtOrDefault((int)name) is { } effect) effect.Play();
    }
}
