/*
 * Each effect is written as one or more settings records, one per layer, and Build turns them into
 * a root node with a child emitter per layer. Create picks the builder by name, and the builders
 * can also be called directly. The two confetti effects start from the shared ConfettiPaper
 * settings and override emission and motion through a with-expression. Lengths, speeds, gravity
 * and sway are multiplied by the unit scale, while seconds, degrees, drag and size multipliers are
 * not, so an effect keeps its timing and shape at any scale.
 */
using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Particles;

/// <summary>
/// The game's four celebration effects, built as node trees ready to place in a scene. Sizes are in world
/// units of the 10-unit-tall camera; pass <c>unitScale</c> 192 to use them on a 1920-pixel canvas. Each
/// effect is created stopped; call <see cref="ParticleEffect.Play"/>.
/// </summary>
public static class ParticlePresets
{
    /// <summary>
    /// Matching in Create is case-sensitive, so "FireworkOrange" with a capital F throws. The
    /// constant also names the root node and prefixes its children.
    /// </summary>
    public const string FireworkOrangeName = "fireworkOrange";
    public const string MagicPoofName = "MagicPoof";
    public const string ConfettiName = "Confetti";
    public const string ConfettiVerticalName = "Confetti_vertical";

    /// <summary>
    /// Keep this list in step with the switch in Create: a name added here alone would be offered
    /// and then throw.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = [FireworkOrangeName, MagicPoofName, ConfettiName, ConfettiVerticalName];

    /// <summary>
    /// Both confetti effects' settings refer to this same array, so writing to an element would
    /// change the palette of every record made from it.
    /// </summary>
    private static readonly Rgba[] ConfettiColors =
    [
        Rgba.FromHex("#ff4f6d"), Rgba.FromHex("#ffc93c"), Rgba.FromHex("#3ec1d3"),
        Rgba.FromHex("#7ed957"), Rgba.FromHex("#a66cff"), Rgba.FromHex("#ff8c42"),
    ];

    /// <summary>Builds the effect called <paramref name="name"/>, or throws for a name that is not one of <see cref="Names"/>.</summary>
    public static Node Create(string name, Random random, float unitScale = 1f) => name switch
    {
        FireworkOrangeName => FireworkOrange(random, unitScale),
        MagicPoofName => MagicPoof(random, unitScale),
        ConfettiName => Confetti(random, unitScale),
        ConfettiVerticalName => ConfettiVertical(random, unitScale),
        _ => throw new ArgumentException($"There is no particle effect called '{name}'.", nameof(name)),
    };

    /// <summary>A gold and orange burst with a flash, whose sparks slow, fall and fade.</summary>
    public static Node FireworkOrange(Random random, float unitScale = 1f)
    {
        float u = unitScale;
        // Three layers in order: flash, main sparks, slower glitter. Each pool equals its burst
        // (1, 70, 45), so raising a burst without its MaxParticles drops the extra particles. The
        // flash has speed 0 and grows from 1.4 × 0.4 = 0.56 to 1.4 × 1.2 = 1.68 units. The glitter
        // starts 0.05 s late and lives up to 2.2 s, so the effect is over by about 2.25 s.
        return Build(FireworkOrangeName, random,
            new ParticleEmitterSettings
            {
                MaxParticles = 1, Duration = 0.3f, Bursts = [new(0f, 1)], Look = ParticleLook.Disc,
                Speed = 0f, Lifetime = 0.3f, StartSize = 1.4f * u, SizeAtStart = 0.4f, SizeAtEnd = 1.2f,
                StartColors = [Rgba.FromHex("#fff3c4")],
                ColorOverLife = [Rgba.White.WithAlpha(0.7f), Rgba.White.WithAlpha(0f)],
            },
            new ParticleEmitterSettings
            {
                MaxParticles = 70, Duration = 0.5f, Bursts = [new(0f, 70)], Look = ParticleLook.Disc,
                Speed = new(2.8f * u, 5.2f * u), Drag = 2.6f, Gravity = new Vector2(0f, -2.2f * u),
                Lifetime = new(0.8f, 1.3f), StartSize = new(0.08f * u, 0.14f * u), SizeAtEnd = 0.3f,
                StartColors = [Rgba.FromHex("#ffd54a"), Rgba.FromHex("#ffa726"), Rgba.FromHex("#ff7a1a")],
                ColorOverLife = [Rgba.FromHex("#fffbe6"), Rgba.White, Rgba.FromHex("#ff6a2a").WithAlpha(0.9f), Rgba.FromHex("#c43c00").WithAlpha(0f)],
            },
            new ParticleEmitterSettings
            {
                MaxParticles = 45, Duration = 0.5f, Bursts = [new(0.05f, 45)], Look = ParticleLook.Quad,
                Speed = new(1.2f * u, 3.4f * u), Drag = 1.2f, Gravity = new Vector2(0f, -3.5f * u),
                Lifetime = new(1.4f, 2.2f), StartSize = new(0.035f * u, 0.06f * u), SizeAtEnd = 0.5f,
                StartRotation = new(0f, 90f), AngularVelocity = new(90f, 360f),
                StartColors = [Rgba.FromHex("#ffe082"), Rgba.FromHex("#ffb74d")],
                ColorOverLife = [Rgba.White, Rgba.White, Rgba.FromHex("#ff9800").WithAlpha(0f)],
            });
    }

    /// <summary>A soft purple and white puff that swells, drifts up a little and fades, with a few glints.</summary>
    public static Node MagicPoof(Random random, float unitScale = 1f)
    {
        float u = unitScale;
        // The puffs rise because their gravity is positive with y up, and strong drag stops them
        // flying far. The largest grow from 0.6 × 0.5 = 0.3 to 0.6 × 1.8 = 1.08 units. The glints
        // have no gravity, and their squares start turned 45 degrees, standing on a corner.
        return Build(MagicPoofName, random,
            new ParticleEmitterSettings
            {
                MaxParticles = 28, Duration = 0.3f, Bursts = [new(0f, 28)], Look = ParticleLook.Disc,
                Shape = EmitterShape.Circle, ShapeSize = 0.15f * u,
                Speed = new(0.5f * u, 1.5f * u), Drag = 3f, Gravity = new Vector2(0f, 0.4f * u),
                Lifetime = new(0.6f, 1f), StartSize = new(0.35f * u, 0.6f * u), SizeAtStart = 0.5f, SizeAtEnd = 1.8f,
                StartColors = [Rgba.FromHex("#9b5cf0"), Rgba.FromHex("#c9a6ff"), Rgba.FromHex("#f4ecff")],
                ColorOverLife = [Rgba.White.WithAlpha(0.85f), Rgba.White.WithAlpha(0.55f), Rgba.White.WithAlpha(0f)],
            },
            new ParticleEmitterSettings
            {
                MaxParticles = 16, Duration = 0.3f, Bursts = [new(0f, 16)], Look = ParticleLook.Quad,
                Speed = new(1.5f * u, 3f * u), Drag = 3.5f, Lifetime = new(0.4f, 0.7f),
                StartSize = new(0.05f * u, 0.08f * u), SizeAtEnd = 0.2f,
                StartRotation = 45f, AngularVelocity = new(60f, 200f),
                StartColors = [Rgba.White, Rgba.FromHex("#e6d4ff")],
                ColorOverLife = [Rgba.White, Rgba.White.WithAlpha(0f)],
            });
    }

    /// <summary>Small coloured paper pieces bursting upwards, then spinning and fluttering down.</summary>
    public static Node Confetti(Random random, float unitScale = 1f)
    {
        float u = unitScale;
        // The pool must hold both bursts, 90 + 50 = 140, because the shortest life of 2.4 s
        // outlasts the second burst at 0.12 s. Spread is the full cone width, so pieces leave
        // between 55 and 125 degrees.
        return Build(ConfettiName, random, ConfettiPaper(u) with
        {
            MaxParticles = 140, Duration = 0.5f, Bursts = [new(0f, 90), new(0.12f, 50)],
            Direction = 90f, Spread = 70f, Speed = new(4.5f * u, 8.5f * u),
            Drag = 1.9f, Gravity = new Vector2(0f, -6f * u), Lifetime = new(2.4f, 3.4f),
        });
    }

    /// <summary>Confetti raining down from the top across the whole width; place the node just above the top edge.</summary>
    public static Node ConfettiVertical(Random random, float unitScale = 1f)
    {
        float u = unitScale;
        // The shortest life, 4.5 s, is longer than the 3 s of emission, so no piece frees its slot
        // in time: the pool needs 30 + 70 × 3 = 240 places and has 260. The line is 6.2 units wide
        // against 5.625 for a 1080-pixel canvas at scale 192, so pieces also start slightly beyond
        // both sides. The last ones vanish by about 8.5 s.
        return Build(ConfettiVerticalName, random, ConfettiPaper(u) with
        {
            MaxParticles = 260, Duration = 3f, Rate = 70f, Bursts = [new(0f, 30)],
            Shape = EmitterShape.Line, ShapeSize = 6.2f * u,
            Direction = -90f, Spread = 30f, Speed = new(0.5f * u, 1.5f * u),
            Drag = 1.4f, Gravity = new Vector2(0f, -3f * u), Lifetime = new(4.5f, 5.5f),
        });
    }

    /// <summary>
    /// Holds what both confetti effects share; pool, emission, speed and lifetime are left to the
    /// caller's with-expression. Four colour keys fall at 0, 1/3, 2/3 and 1 of the life, so the
    /// repeated white keeps a piece opaque for two thirds of it before it fades.
    /// </summary>
    private static ParticleEmitterSettings ConfettiPaper(float u) => new()
    {
        Look = ParticleLook.Quad, StartSize = new(0.1f * u, 0.16f * u), Aspect = new Vector2(1f, 0.55f),
        StartRotation = new(0f, 360f), AngularVelocity = new(120f, 480f),
        Flutter = new(1.2f, 2.6f), SwaySpeed = 0.6f * u,
        StartColors = ConfettiColors,
        ColorOverLife = [Rgba.White, Rgba.White, Rgba.White, Rgba.White.WithAlpha(0f)],
    };

    /// <summary>
    /// Layer order becomes child order, and later siblings lie on top, so the first layer is the
    /// backmost. The emitters share the caller's Random instance.
    /// </summary>
    private static Node Build(string name, Random random, params ParticleEmitterSettings[] layers)
    {
        var root = new Node(name);
        var emitters = new List<ParticleEmitter>(layers.Length);
        for (int i = 0; i < layers.Length; i++)
            emitters.Add(root.AddChild($"{name}.{i}").AddComponent(new ParticleEmitter(layers[i], random)));
        // Added last because the effect takes the finished list of emitters.
        root.AddComponent(new ParticleEffect(name, emitters));
        return root;
    }
}
