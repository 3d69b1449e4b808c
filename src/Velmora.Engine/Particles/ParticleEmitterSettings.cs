using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Particles;

/// <summary>
/// Everything that makes one kind of particle. Distances are local units of the emitter's node with y up
/// (on a canvas the emitter flips them, so gravity still pulls down the screen); angles are degrees,
/// 0 pointing right and 90 up.
/// </summary>
public sealed record ParticleEmitterSettings
{
    /// <summary>Pool size: particles alive at once. Emission beyond it is dropped.</summary>
    public int MaxParticles { get; init; } = 100;

    /// <summary>Length of one play cycle; emission by rate and bursts happens within it.</summary>
    public float Duration { get; init; } = 1f;

    public bool Loop { get; init; }

    /// <summary>Particles per second during the cycle.</summary>
    public float Rate { get; init; }

    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];

    public EmitterShape Shape { get; init; } = EmitterShape.Point;

    /// <summary>Radius of <see cref="EmitterShape.Circle"/>, or length of <see cref="EmitterShape.Line"/> (horizontal, centred).</summary>
    public float ShapeSize { get; init; }

    public float Direction { get; init; } = 90f;

    /// <summary>Full width of the cone new particles fly in; 360 for every way.</summary>
    public float Spread { get; init; } = 360f;

    public FloatRange Speed { get; init; } = new(1f);

    public FloatRange Lifetime { get; init; } = new(1f);

    public FloatRange StartSize { get; init; } = new(0.1f);

    /// <summary>Size multiplier at birth and at death, eased linearly between.</summary>
    public float SizeAtStart { get; init; } = 1f;

    public float SizeAtEnd { get; init; } = 1f;

    /// <summary>Width and height of a particle relative to its size (confetti are wider than tall).</summary>
    public Vector2 Aspect { get; init; } = Vector2.One;

    public FloatRange StartRotation { get; init; } = new(0f);

    public FloatRange AngularVelocity { get; init; } = new(0f);

    public Vector2 Gravity { get; init; }

    /// <summary>Fraction of speed lost per second (air resistance).</summary>
    public float Drag { get; init; }

    /// <summary>Turns per second of a paper-like flip and sideways sway; 0 for none.</summary>
    public FloatRange Flutter { get; init; } = new(0f);

    /// <summary>Sideways speed of the sway, in units per second.</summary>
    public float SwaySpeed { get; init; }

    /// <summary>Each particle takes one of these at birth.</summary>
    public IReadOnlyList<Rgba> StartColors { get; init; } = [Rgba.White];

    /// <summary>Multiplies the start colour; keys spread evenly over the life, blended between.</summary>
    public IReadOnlyList<Rgba> ColorOverLife { get; init; } = [Rgba.White, Rgba.White.WithAlpha(0f)];

    public ParticleLook Look { get; init; } = ParticleLook.Quad;

    /// <summary>A picture drawn per particle instead of <see cref="Look"/>.</summary>
    public ITexture? Texture { get; init; }
}
