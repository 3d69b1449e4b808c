using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Effects;

namespace Velmora.Game.Tests.Core;

[Collection(Fixtures.GameManagerCollection.Name)]
public sealed class EffectsTests
{
    private readonly EngineHost _host = new();

    private Node Add(Component component, float alpha = 0f)
    {
        var node = new Node("Effect") { Alpha = alpha };
        node.AddComponent(component);
        _host.Scenes.PersistentRoot.AddChild(node);
        return node;
    }

    private void Run(float seconds, float frame = 0.05f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame) _host.Step(frame);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f, 3.5f, 1f)]  // outside a story the text stays
    [InlineData(false, 1f, 0.5f, 20f, 1f)]
    [InlineData(true, 1f, 0.5f, 3.5f, 1f)]   // in a story: visible, holding
    [InlineData(true, 1f, 0.5f, 8f, 0.5f)]   // halfway through the fade-out
    [InlineData(true, 1f, 0.5f, 9.6f, 0f)]
    public void FadeIn_WaitsForTheDelayAndFadesOutOnlyInAStory(bool story, float delay, float alphaAt2s, float at, float alphaThen)
    {
        var fade = new TextFade(() => story) { delay = delay };
        var node = Add(fade);

        fade.FadeIn();
        Run(2f);
        Assert.Equal(alphaAt2s, node.Alpha, 2);
        Run(at - 2f);
        Assert.Equal(alphaThen, node.Alpha, 2);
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
        Assert.False(fade.IsAnimating);
    }

    [Fact]
    public void WaitAndPlay_SpinsTwiceRoundGrowsAndShrinksThenShowsAgain()
    {
        var node = Add(new WaitAndPlayAnimation(new FixedRandom(0)), alpha: 1f);
        node.Scale = System.Numerics.Vector2.Zero;

        Run(2f);
        Assert.Equal(1f, node.Scale.X, 2);
        Assert.Equal(240f, node.Rotation, 0);
        Run(2f);
        Assert.Equal(0f, node.Scale.X, 2);
        Run(2f);
        Assert.True(node.Scale.X > 0.9f, "the next show starts four seconds after the last one began");
    }

    [Fact]
    public void LoadingSpinner_TurnsClockwiseAtItsSpeed()
    {
        var node = Add(new Velmora.Game.Core.LoadingScript(), alpha: 1f);

        Run(0.5f);

        Assert.Equal(-100f, node.Rotation, 1);
    }

    private sealed class FixedRandom(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }
}
