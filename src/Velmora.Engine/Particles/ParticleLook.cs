namespace Velmora.Engine.Particles;

/// <summary>What one particle is drawn as when the emitter has no texture.</summary>
public enum ParticleLook { Quad, Disc }

/// <summary>Where new particles appear, around the emitter's node.</summary>
public enum EmitterShape { Point, Circle, Line }
