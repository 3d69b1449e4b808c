/*
 * Drives the text fade, the wait-and-play animation, the loading spinner and the particle lookup
 * through an EngineHost with made-up time. Add hangs a component under the persistent root, Run
 * steps the host frame by frame, and the test then reads the node's alpha, scale or rotation. No
 * real time passes, so the seconds in the tests are exact sums of frames.
 */
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Effects;

namespace Velmora.Game.Tests.Core;

[Collection(Fixtures.GameManagerCollection.Name)]
public sealed class EffectsTests
{
    private readonly EngineHost _host = new();

    /// <summary>
    /// The node must hang in the scene tree, or Step would not reach its component. Alpha starts at
    /// 0 by default, so text becomes visible only through its fade.
    /// </summary>
    private Node Add(Component component, float alpha = 0f)
    {
        var node = new Node("Effect") { Alpha = alpha };
        node.AddComponent(component);
        _host.Scenes.PersistentRoot.AddChild(node);
        return node;
    }

    private void Run(float seconds, float frame = 0.05f)
    {
        // The small tolerance keeps float rounding from adding a frame: 1 second at 0.05 is 20
        // steps, not 21.
        for (float t = 0; t < seconds - 1e-4f; t += frame) _host.Step(frame);
    }

    [Theory]
    [InlineData(false, 3.1f, 1f)]   // outside a story the text stays
    [InlineData(false, 20f, 1f)]
    [InlineData(true, 3.1f, 1f)]    // in a story: visible while it holds
    [InlineData(true, 6.9f, 1f)]
    [InlineData(true, 9.1f, 0f)]    // then gone after the two-second fade
    public void FadeIn_WaitsForTheDelayAndFadesOutOnlyInAStory(bool story, float at, float alpha)
    {
        var fade = new TextFade(() => story) { delay = 1f };
        var node = Add(fade);

        fade.FadeIn();
        Run(1f);
        Assert.Equal(0f, node.Alpha, 2); // still waiting for its delay
        // One second has already run, so this brings the total to the time in the row: 6.9 means
        // 5.9 seconds more.
        Run(at - 1f);
        Assert.Equal(alpha, node.Alpha, 2);
    }

    [Fact]
    public void DisappearText_CancelsTheStoryFadeOutAndHidesAtOnce()
    {
        var fade = new TextFade(() => true);
        var node = Add(fade);
        fade.FadeIn();
        Run(3f);

        fade.DisappearText();
        Run(0.05f);

        Assert.Equal(0f, node.Alpha);
        Run(8f);
        Assert.Equal(0f, node.Alpha); // nothing left pending brings it back
    }

    [Fact]
    public void WaitAndPlay_SpinsTwiceRoundGrowsAndShrinksThenShowsAgain()
    {
        var node = Add(new WaitAndPlayAnimation(new FixedRandom(0)), alpha: 1f);
        // Starting at zero size makes the full scale checked below the work of the animation.
        node.Scale = System.Numerics.Vector2.Zero;

        // This is just past the middle of the four-second cycle, where the node has its full size.
        // The next two seconds lead to 4.05, just past the end.
        Run(2.05f);
        Assert.Equal(1f, node.Scale.X, 2);
        Assert.InRange(node.Rotation, 300f, 700f);
        Run(2f);
        Assert.InRange(node.Scale.X, 0f, 0.2f); // shrunk away as the four-second cycle ends
        // the cycle finds the show over and starts the next one at once (the draw gives no wait)
        Run(2f);
        Assert.True(node.Scale.X > 0.9f, "a second show runs");
    }

    [Fact]
    public void LoadingSpinner_TurnsClockwiseAtItsSpeed()
    {
        var node = Add(new Velmora.Game.Core.LoadingScript(), alpha: 1f);

        Run(0.5f);

        // Half a second gives -100 degrees, so the speed is 200 a second, and clockwise is
        // negative.
        Assert.Equal(-100f, node.Rotation, 1);
    }

    private sealed class FixedRandom(int value) : Random
    {
        /// <summary>
        /// Fixes just the overload with two bounds; a draw through another overload would still be
        /// random.
        /// </summary>
        public override int Next(int minValue, int maxValue) => value;
    }
}

/// <summary>
/// ParticleScripts keeps its current object in a static field, so it is cleared around each test to
/// keep a leftover from standing in for the new one.
/// </summary>
[Collection(Fixtures.GameManagerCollection.Name)]
public sealed class ParticleScriptsTests : IDisposable
{
    public ParticleScriptsTests() => ParticleScripts.instance = null;

    public void Dispose() => ParticleScripts.instance = null;

    [Fact]
    public void SimulateParticle_ActivatesAndPlaysTheNamedEffectAndSkipsMissingOnes()
    {
        var scripts = new Node("Particles").AddComponent(new ParticleScripts());
        // The node starts inactive, so finding it active later proves that SimulateParticle
        // switched it on.
        var confettiNode = new Node("Confetti") { Active = false };
        var confetti = confettiNode.AddComponent(new Velmora.Engine.Particles.ParticleEffect("Confetti", []));
        // Two empty slots stand beside the one effect, so asking for Confetti_vertical finds
        // nothing to play and has to return without throwing.
        scripts.particles.AddRange([null, null, confetti]);

        scripts.SimulateParticle(ParticleScripts.particleNames.Confetti);
        scripts.SimulateParticle(ParticleScripts.particleNames.Confetti_vertical);

        Assert.True(confettiNode.Active);
        Assert.Same(scripts, ParticleScripts.instance);
        scripts.Node.Destroy();
        Assert.Null(ParticleScripts.instance); // the next scene brings its own
    }
}
