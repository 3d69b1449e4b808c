/*
 * Keeps the live particles packed in the first _alive slots of a fixed array and turns them into
 * triangles or textured draws. Update hands each step to Advance, which first ages and moves what
 * is alive, then emits by rate and by burst, then ends or wraps the cycle. Play resets the cycle
 * state and Stop only ends emission, so Advance must keep being called for the remaining particles
 * to die out. Draw changes no particle; it rebuilds the vertex buffer from the pool on each call.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Particles;

/// <summary>
/// Emits and simulates a pool of particles on its node, in the node's local space. The pool and the vertex
/// buffer are sized once from <see cref="ParticleEmitterSettings.MaxParticles"/>, so playing allocates nothing.
/// <see cref="Play"/> starts a cycle; <see cref="Stop"/> ends emission and lets the live particles finish.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    private const int DiscSegments = 8;
    private readonly Particle[] _pool;
    private readonly ColoredVertex[] _vertices;
    private readonly Random _random;
    private int _alive;
    private bool _emitting;
    private float _cycleTime;
    /// <summary>
    /// Index of the first burst not yet fired in this cycle. Bursts must be listed in time order,
    /// because EmitDueBursts stops at the first one that is not due.
    /// </summary>
    private int _nextBurst;
    /// <summary>
    /// Fraction of a particle still owed by the rate. With Rate 10 and a step of 0.125 s it reaches
    /// 1.25: one particle is emitted and 0.25 carries over.
    /// </summary>
    private float _rateDebt;

    /// <param name="random">Source of every random choice; pass a seeded one for repeatable effects.</param>
    public ParticleEmitter(ParticleEmitterSettings settings, Random? random = null)
    {
        Settings = settings;
        _random = random ?? new Random();
        _pool = new Particle[Math.Max(settings.MaxParticles, 0)];
        // A disc takes 8 * 3 = 24 vertices and a quad 6, so 100 discs need 2400. These counts must
        // match what AddDisc and AddQuad write. With a texture the buffer stays empty, as Draw
        // then never fills it.
        int perParticle = settings.Look == ParticleLook.Disc ? DiscSegments * 3 : 6;
        _vertices = settings.Texture is null ? new ColoredVertex[_pool.Length * perParticle] : [];
    }

    public ParticleEmitterSettings Settings { get; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => _emitting || _alive > 0;

    public bool IsEmitting => _emitting;

    public int AliveCount => _alive;

    /// <summary>Starts a fresh cycle; particles already flying keep flying.</summary>
    public void Play()
    {
        // with reduced motion the effect is skipped whole; callers still see it finish at once
        if (Node?.Host?.Comfort.ReducedMotion == true) return;
        _emitting = true;
        _cycleTime = 0f;
        _nextBurst = 0;
        _rateDebt = 0f;
        // Bursts at time 0 fire here, without waiting for the first Advance.
        EmitDueBursts();
    }

    /// <param name="clear">Also remove the live particles at once.</param>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        // Resetting the count is enough: slots from _alive on are not read until Emit overwrites
        // them.
        if (clear) _alive = 0;
    }

    /// <summary>Moves the effect on by <paramref name="deltaSeconds"/>: ages and moves particles, then emits what is due.</summary>
    public void Advance(float deltaSeconds)
    {
        // Written as a negation so that NaN is turned away along with zero and negative steps.
        if (!(deltaSeconds > 0f)) return;
        // Runs before emission, so dead particles free their slots for this step's new ones, and
        // those start at age 0.
        Simulate(deltaSeconds);
        if (!_emitting) return;

        _cycleTime += deltaSeconds;
        _rateDebt += Settings.Rate * deltaSeconds;
        int byRate = (int)_rateDebt;
        _rateDebt -= byRate;
        Emit(byRate);
        EmitDueBursts();

        if (_cycleTime >= Settings.Duration)
        {
            // A looping cycle of zero length would restart on every step, so it ends like a single
            // play.
            if (Settings.Loop && Settings.Duration > 0f)
            {
                // Subtracting keeps the overshoot: with Duration 1, a time of 1.05 becomes 0.05,
                // and bursts due by then fire at once.
                _cycleTime -= Settings.Duration;
                _nextBurst = 0;
                EmitDueBursts();
            }
            else _emitting = false;
        }
    }

    protected internal override void Update(float deltaSeconds) => Advance(deltaSeconds);

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        if (_alive == 0) return;
        // particles live with y up; on a canvas (y down) flip them so gravity still falls down the screen
        var space = context.YUp ? context.Transform : Matrix3x2.CreateScale(1f, -1f) * context.Transform;
        var s = Settings;
        int count = 0;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _pool[i];
            // Stays below 1, since Simulate removes a particle once its age reaches its lifetime.
            float t = p.Age / p.Lifetime;
            var color = p.Color * ColorAt(t) * context.Tint;
            if (color.A <= 0f) continue;
            float size = p.Size * (s.SizeAtStart + (s.SizeAtEnd - s.SizeAtStart) * t);
            // Cosine swings the width from full through zero to mirrored, which looks like a
            // turning sheet. Flutter 0.5 gives one turn in two seconds.
            float flip = p.Flutter > 0f ? MathF.Cos(2f * MathF.PI * p.Flutter * p.Age + p.Phase) : 1f;
            var half = new Vector2(size * s.Aspect.X * flip, size * s.Aspect.Y) / 2f;
            // Row-vector order: rotate about the particle's own centre, move it to its position,
            // then apply the node's transform. Swapping the first two would swing it around the
            // emitter.
            var m = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * space;
            if (s.Texture is not null)
                renderer.DrawTexture(s.Texture, Matrix3x2.CreateScale(half * 2f) * m, color);
            else if (s.Look == ParticleLook.Disc) count = AddDisc(count, half, m, color);
            else count = AddQuad(count, half, m, color);
        }
        if (count > 0) renderer.DrawTriangles(_vertices.AsSpan(0, count));
    }

    private void Simulate(float dt)
    {
        var s = Settings;
        // Clamped so strong drag stops a particle instead of reversing it: Drag 2 over 0.1 s keeps
        // 0.8, over 0.6 s it would be -0.2.
        float keep = MathF.Max(0f, 1f - s.Drag * dt);
        // The index moves on only for survivors, because after a removal the same slot holds
        // another particle that still needs its step.
        for (int i = 0; i < _alive;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_alive]; // order does not matter, so fill the hole with the last one
                continue;
            }
            p.Velocity = (p.Velocity + s.Gravity * dt) * keep;
            // Sways at half the flip's frequency. It is added to the movement but not stored in
            // Velocity, so drag and gravity do not act on it.
            var sway = p.Flutter > 0f ? s.SwaySpeed * MathF.Sin(2f * MathF.PI * p.Flutter * 0.5f * p.Age + p.Phase) : 0f;
            p.Position += (p.Velocity + new Vector2(sway, 0f)) * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void EmitDueBursts()
    {
        // The index advances even when the pool is full, so a burst that finds no room is dropped,
        // not retried.
        var bursts = Settings.Bursts;
        while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= _cycleTime) Emit(bursts[_nextBurst++].Count);
    }

    private void Emit(int count)
    {
        var s = Settings;
        for (int n = 0; n < count && _alive < _pool.Length; n++)
        {
            // Spread is centred on Direction: 90 with a spread of 40 gives angles from 70 to 110
            // degrees.
            float angle = (s.Direction + (_random.NextSingle() - 0.5f) * s.Spread) * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            // The initializers draw from _random in written order, so reordering them changes what
            // a seeded emitter produces. The lifetime floor keeps Draw from dividing by zero.
            _pool[_alive++] = new Particle
            {
                Position = SpawnPoint(),
                Velocity = new Vector2(cos, sin) * s.Speed.Sample(_random),
                Lifetime = MathF.Max(s.Lifetime.Sample(_random), 1e-3f),
                Size = s.StartSize.Sample(_random),
                Rotation = s.StartRotation.Sample(_random),
                AngularVelocity = s.AngularVelocity.Sample(_random) * (_random.Next(2) == 0 ? -1f : 1f),
                Flutter = s.Flutter.Sample(_random),
                Phase = _random.NextSingle() * 2f * MathF.PI,
                Color = s.StartColors.Count == 0 ? Rgba.White : s.StartColors[_random.Next(s.StartColors.Count)],
            };
        }
    }

    private Vector2 SpawnPoint()
    {
        var s = Settings;
        switch (s.Shape)
        {
            case EmitterShape.Circle:
                float a = _random.NextSingle() * 2f * MathF.PI;
                // A random value of 0.25 gives half the radius, and that inner circle holds a
                // quarter of the area.
                float r = s.ShapeSize * MathF.Sqrt(_random.NextSingle()); // even over the area, not bunched in the middle
                return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            case EmitterShape.Line:
                return new Vector2((_random.NextSingle() - 0.5f) * s.ShapeSize, 0f);
            default:
                return Vector2.Zero;
        }
    }

    private Rgba ColorAt(float t)
    {
        var keys = Settings.ColorOverLife;
        if (keys.Count == 0) return Rgba.White;
        if (keys.Count == 1) return keys[0];
        float x = Math.Clamp(t, 0f, 1f) * (keys.Count - 1);
        // With three keys, t = 0.75 gives x = 1.5: halfway between keys 1 and 2. At t = 1 the Min
        // holds i at 1, so i + 1 stays in range.
        int i = Math.Min((int)x, keys.Count - 2);
        return Rgba.Lerp(keys[i], keys[i + 1], x - i);
    }

    private int AddQuad(int at, Vector2 half, in Matrix3x2 m, Rgba color)
    {
        var a = new ColoredVertex(Vector2.Transform(new Vector2(-half.X, -half.Y), m), color);
        var b = new ColoredVertex(Vector2.Transform(new Vector2(half.X, -half.Y), m), color);
        var c = new ColoredVertex(Vector2.Transform(new Vector2(half.X, half.Y), m), color);
        var d = new ColoredVertex(Vector2.Transform(new Vector2(-half.X, half.Y), m), color);
        _vertices[at] = a; _vertices[at + 1] = b; _vertices[at + 2] = c;
        _vertices[at + 3] = a; _vertices[at + 4] = c; _vertices[at + 5] = d;
        return at + 6;
    }

    /// <summary>
    /// Writes a fan of eight 45-degree triangles around the centre and returns the next free index.
    /// Differing half sizes make it an ellipse.
    /// </summary>
    private int AddDisc(int at, Vector2 half, in Matrix3x2 m, Rgba color)
    {
        var centre = new ColoredVertex(Vector2.Transform(Vector2.Zero, m), color);
        var previous = new ColoredVertex(Vector2.Transform(new Vector2(half.X, 0f), m), color);
        for (int k = 1; k <= DiscSegments; k++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / DiscSegments);
            var next = new ColoredVertex(Vector2.Transform(new Vector2(cos * half.X, sin * half.Y), m), color);
            _vertices[at++] = centre;
            _vertices[at++] = previous;
            _vertices[at++] = next;
            previous = next;
        }
        return at;
    }
}
