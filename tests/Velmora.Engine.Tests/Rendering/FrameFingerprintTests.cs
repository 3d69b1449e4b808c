/*
 * Checks that a FrameFingerprint changes when the drawn picture does and stays equal otherwise.
 * The fingerprint takes the renderer's place in SceneDrawer.DrawTree, so it sees the draw calls of
 * a small tree without drawing any pixels.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class FrameFingerprintTests
{
    private readonly FrameFingerprint _fingerprint = new(new HalfEmMeasurer());
    private readonly Node _root = new("Canvas");
    private readonly Node _sprite;
    private readonly PixelImage _image = new(2, 2);

    public FrameFingerprintTests()
    {
        _sprite = _root.AddChild("Sprite");
        _sprite.AddComponent(new SpriteRenderer(_image));
        // A sprite renderer without an image is part of the tree too, so that case is
        // fingerprinted as well.
        _root.AddChild("Box").AddComponent(new SpriteRenderer());
    }

    [Fact]
    public void An_unchanged_tree_gives_the_same_fingerprint()
    {
        Assert.Equal(Take(), Take());
    }

    public static TheoryData<string> Changes => new() { "move", "fade", "hide", "repaint" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_changes_the_picture_changes_the_fingerprint(string change)
    {
        int before = Take();
        switch (change)
        {
            case "move": _sprite.Position += new Vector2(0.5f, 0); break;
            case "fade": _sprite.Alpha = 0.9f; break;
            case "hide": _sprite.Active = false; break;
            // No pixel is edited here: marking the image as changed must be enough.
            case "repaint": _image.MarkChanged(); break;
        }

        Assert.NotEqual(before, Take());
    }

    private int Take()
    {
        // Without the reset, the value would carry over calls from the pass before, and two equal
        // passes could differ.
        _fingerprint.Reset();
        Velmora.Engine.Rendering.SceneDrawer.DrawTree(_root, Matrix3x2.Identity, Rgba.White, yUp: false, _fingerprint);
        return _fingerprint.Value;
    }

    private sealed class HalfEmMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string visual, float sizePx, FontWeight weight) => new(visual.Length * sizePx / 2, sizePx);
    }
}
