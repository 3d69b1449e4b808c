/*
 * Tests a button by feeding pointer events to the gesture system of a small test scene. The button
 * answers through its click event, its pressed state and the scale of its node.
 */
using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Tests.Gestures;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// The press is at (500, 500) in all three cases; the release point and the interactable flag
    /// decide whether it counts as a click.
    /// </summary>
    [Theory]
    [InlineData(510f, 510f, true, 1)]   // release inside, even after a small drag
    [InlineData(900f, 900f, true, 0)]   // dragged off before release: cancelled
    [InlineData(500f, 500f, false, 0)]  // not interactable
    public void Click_NeedsPressAndReleaseOnTheButton(float releaseX, float releaseY, bool interactable, int clicks)
    {
        var ui = new UiTestScene();
        var node = ui.CanvasBox(500f, 500f);
        var button = node.AddComponent(new Button(ui.Gestures) { Interactable = interactable });
        int clicked = 0;
        button.OnClick += () => clicked++;

        ui.Gestures.Feed(PointerEvent.Down(500f, 500f));
        ui.Gestures.Feed(PointerEvent.Move(releaseX, releaseY));
        ui.Gestures.Feed(PointerEvent.Up(releaseX, releaseY));

        Assert.Equal(clicks, clicked);
        // Holds for a cancelled press too: the node must not stay shrunk when no click follows.
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void Press_ShrinksTheButtonUntilRelease_AndAChildColliderCounts()
    {
        var ui = new UiTestScene();
        var node = ui.Scene.Canvas.AddChild("Button");
        ui.CanvasBox(0f, 0f, parent: node); // the collider sits on a child, as on a button with a label
        node.Position = new Vector2(300f, 300f);
        // A start scale other than 1 shows that pressing multiplies the node's own scale, 2 × 0.95
        // = 1.9, and that release restores 2, not 1.
        node.Scale = new Vector2(2f, 2f);
        var button = node.AddComponent(new Button(ui.Gestures));
        int clicked = 0;
        button.OnClick += () => clicked++;

        ui.Gestures.Feed(PointerEvent.Down(300f, 300f));
        Assert.Equal(new Vector2(1.9f, 1.9f), node.Scale);
        Assert.True(button.IsPressed);
        ui.Gestures.Feed(PointerEvent.Up(300f, 300f));

        // Compared exactly, so repeated presses cannot make the size drift.
        Assert.Equal(new Vector2(2f, 2f), node.Scale);
        Assert.Equal(1, clicked);
    }
}
