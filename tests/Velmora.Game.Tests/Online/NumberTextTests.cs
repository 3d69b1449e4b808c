/*
 * Checks how NumberText turns a value into digits by drawing it into a RecordingRenderer and
 * reading back the recorded text calls.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Online;

namespace Velmora.Game.Tests.Online;

public sealed class NumberTextTests
{
    /// <summary>
    /// The cases cover a zero on its own, at the end and in the middle. A negative value is drawn
    /// as a plain zero, without a sign.
    /// </summary>
    [Theory]
    [InlineData(0, "۰")]
    [InlineData(9, "۹")]
    [InlineData(60, "۶۰")]
    [InlineData(105, "۱۰۵")]
    [InlineData(-3, "۰")]
    public void A_number_draws_its_digits_most_significant_first_in_Persian(int value, string shown)
    {
        var node = new Node("Clock");
        var digits = node.AddComponent(new NumberText(70f, FontWeight.Bold) { Value = value });
        var renderer = new RecordingRenderer();

        digits.Draw(renderer, new DrawContext(System.Numerics.Matrix3x2.Identity, Rgba.White, YUp: false));

        // M31 is the horizontal offset, so sorting by it gives the order seen on screen, whatever
        // order the digits were drawn in.
        var texts = renderer.Calls.Where(c => c.Kind == DrawCallKind.Text).OrderBy(c => c.Transform.M31).ToList();
        Assert.Equal(shown, string.Concat(texts.Select(c => c.Text)));
        // centred on the node: as far left of it as right
        float left = texts[0].Transform.M31, right = texts[^1].Transform.M31 + renderer.Measure(texts[^1].Text!, 70f).X;
        Assert.Equal(-left, right, 2);
    }

    [Fact]
    public void In_an_English_interface_the_digits_are_Latin()
    {
        var host = new Engine.Hosting.EngineHost();
        host.Comfort.LeftToRightInterface = true;
        var node = new Node("Clock");
        // The node has to hang under the host's root for the component to find the interface
        // setting; the node in the other test has no host and gets Persian digits.
        host.Scenes.PersistentRoot.AddChild(node);
        var digits = node.AddComponent(new NumberText(70f, FontWeight.Bold) { Value = 105 });
        var renderer = new RecordingRenderer();

        digits.Draw(renderer, new DrawContext(System.Numerics.Matrix3x2.Identity, Rgba.White, YUp: false));

        Assert.Equal("105", string.Concat(renderer.Calls.Where(c => c.Kind == DrawCallKind.Text).OrderBy(c => c.Transform.M31).Select(c => c.Text)));
    }
}
