/*
 * Mutable per-particle state that the emitter edits in place; Rotation is in degrees, Phase in
 * radians, Flutter in cycles per second.
 */
using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Particles;

/// <summary>One live particle in an emitter's pool.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public float Flutter;
    public float Phase;
    public Rgba Color;
}
