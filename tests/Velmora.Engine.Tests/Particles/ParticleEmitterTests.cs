/*
 * Drives particle emitters with fixed time steps and checks how many particles live, when emission
 * and playing end, and what gets drawn. Emitters are advanced by hand after Play, without an
 * engine host, and their vertices are read back from a recording renderer. Seeded Random objects
 * make the random effects repeatable, which the comparison of equal and different seeds checks
 * directly. The preset test also measures allocations after a warm-up.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    [Theory]
    [InlineData(0.01f, 10)]   // the burst at 0 fires on play
    [InlineData(0.6f, 25)]    // plus the one at 0.5
    [InlineData(1.05f, 15)]   // the first ten have lived their second
    [InlineData(1.6f, 0)]     // everything has died
    public void Bursts_EmitTheirCounts_AndParticlesDieAfterTheirLifetime(float seconds, int alive)
    {
        var emitter = new ParticleEmitter(new ParticleEmitterSettings
        {
            MaxParticles = 50, Duration = 1f, Lifetime = 1f, Bursts = [new(0f, 10), new(0.5f, 15)],
        }, new Random(1));

        emitter.Play();
        // The last step is cut to the time that is left, so 0.01 s is one step of 0.01 and not
        // 0.05. The small tolerance stops float rounding from adding a tiny extra step.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f) emitter.Advance(MathF.Min(0.05f, seconds - t));

        Assert.Equal(alive, emitter.AliveCount);
        // Emission lasts one second, so by 1.05 s only the living particles keep the emitter
        // playing; it stops with the last of them.
        Assert.Equal(alive > 0, emitter.IsPlaying);
    }

    [Fact]
    public void Rate_EmitsEvenly_AndThePoolCapsTheCount()
    {
        // A lifetime of five seconds outlasts the run, so the live count equals the number
        // emitted: 30 per second for one second.
        var byRate = new ParticleEmitter(new ParticleEmitterSettings { MaxParticles = 100, Duration = 1f, Rate = 30f, Lifetime = 5f });
        var capped = new ParticleEmitter(new ParticleEmitterSettings { MaxParticles = 8, Bursts = [new(0f, 20)] });
        byRate.Play();
        // This emitter is never advanced, so its burst has to fire inside Play, where the pool of
        // 8 cuts the 20 down.
        capped.Play();

        for (int i = 0; i < 60; i++) byRate.Advance(1f / 60f);
        // Sixty float steps of 1/60 may add up to slightly less than a second, so the last
        // particle may still be due.
        Assert.InRange(byRate.AliveCount, 29, 30);
        byRate.Advance(0.02f);

        Assert.False(byRate.IsEmitting);
        Assert.Equal(8, capped.AliveCount);
    }

    [Fact]
    public void Stop_EndsEmission_AndClearRemovesTheLiveParticles()
    {
        var emitter = new ParticleEmitter(new ParticleEmitterSettings { Loop = true, Rate = 50f, Lifetime = 2f });
        emitter.Play();
        // Half a second before Stop and half after stay below the two-second lifetime, so no
        // particle dies and an unchanged count shows that emission has ended.
        emitter.Advance(0.5f);
        emitter.Stop();
        int alive = emitter.AliveCount;
        emitter.Advance(0.5f);

        Assert.True(alive > 0);
        Assert.Equal(alive, emitter.AliveCount);
        // Clearing drops the particles that a plain Stop leaves to live out their time, so playing
        // ends at once.
        emitter.Stop(clear: true);
        Assert.False(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(ParticlePresets.FireworkOrangeName)]
    [InlineData(ParticlePresets.MagicPoofName)]
    [InlineData(ParticlePresets.ConfettiName)]
    [InlineData(ParticlePresets.ConfettiVerticalName)]
    public void Presets_PlayDrawAndFinish_WithoutAllocatingAfterWarmUp(string name)
    {
        var root = ParticlePresets.Create(name, new Random(7));
        var effect = root.GetComponent<ParticleEffect>()!;
        var renderer = new RecordingRenderer();
        var view = new Velmora.Engine.Scenes.Camera().ViewMatrix;

        void Frame()
        {
            // Looping by index needs no enumerator, which could otherwise show up in the bytes
            // measured below.
            for (int e = 0; e < effect.Emitters.Count; e++) effect.Emitters[e].Advance(1f / 60f);
            renderer.Clear();
            SceneDrawer.DrawTree(root, view, Rgba.White, yUp: true, renderer);
        }

        effect.Play();
        // warm up until emission is over, so the recorder's buffers have reached their largest
        for (int i = 0; i < 600 && effect.Emitters.Any(e => e.IsEmitting); i++) Frame();
        Frame();
        // Emission is over but particles are still alive, so the frames measured next have
        // something to move and draw.
        Assert.True(effect.IsPlaying);
        Assert.NotEmpty(renderer.Calls);
        foreach (var v in renderer.Vertices) Assert.True(float.IsFinite(v.Position.X) && float.IsFinite(v.Position.Y));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The limit of 600 frames, ten seconds, turns an effect that never ends into a failed
        // assertion instead of a hang.
        for (int i = 0; i < 600 && effect.IsPlaying; i++) Frame();
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Confetti_BurstsUpAndThenFallsBelowItsStart()
    {
        var root = ParticlePresets.Confetti(new Random(3));
        var emitter = root.GetComponent<ParticleEffect>()!.Emitters[0];
        var renderer = new RecordingRenderer();
        emitter.Play();

        // Averages the height of all drawn vertices. The identity matrix leaves positions in the
        // emitter's own units with y up, so a larger mean is higher.
        float MeanY()
        {
            renderer.Clear();
            emitter.Draw(renderer, new DrawContext(Matrix3x2.Identity, Rgba.White, YUp: true));
            var vertices = renderer.Vertices;
            float sum = 0f;
            foreach (var v in vertices) sum += v.Position.Y;
            return sum / vertices.Length;
        }

        // The first sample is taken after a third of a second, the second one two seconds later,
        // when the mean must be lower.
        for (int i = 0; i < 20; i++) emitter.Advance(1f / 60f);
        float early = MeanY();
        for (int i = 0; i < 120; i++) emitter.Advance(1f / 60f);
        float late = MeanY();

        Assert.True(early > 0.5f, $"confetti should rise first, mean y {early}");
        Assert.True(late < early, $"confetti should come down, {early} → {late}");
    }

    [Fact]
    public void SameSeed_GivesTheSameEffect()
    {
        // Returns a view of the renderer's vertices, which callers copy into arrays so that the
        // runs can be compared by value. Each run has its own renderer, so no run draws into
        // another's list.
        ReadOnlySpan<ColoredVertex> Run(int seed, RecordingRenderer renderer)
        {
            var emitter = new ParticleEmitter(new ParticleEmitterSettings { Bursts = [new(0f, 20)], Speed = new(1f, 3f) }, new Random(seed));
            emitter.Play();
            // Some time must pass for differences in speed to turn into differences in position.
            emitter.Advance(0.3f);
            emitter.Draw(renderer, new DrawContext(Matrix3x2.Identity, Rgba.White, YUp: true));
            return renderer.Vertices;
        }

        var a = Run(11, new RecordingRenderer()).ToArray();
        var b = Run(11, new RecordingRenderer()).ToArray();
        var c = Run(12, new RecordingRenderer()).ToArray();

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    /// <summary>
    /// An unknown name must fail loudly and not fall back to some default effect.
    /// </summary>
    [Fact]
    public void Create_RejectsAnUnknownName() =>
        Assert.Throws<ArgumentException>(() => ParticlePresets.Create("Sparkle", new Random(1)));
}
