/*
 * Feeds pointer events to a gesture service over a small scene and checks which gestures come out,
 * in what order, and with which node, position and delta. The tests call Feed directly, except the
 * one that attaches the service to an InputRouter. A press picks the node that the later gestures
 * of that press carry, so each test places its boxes and subscribes its handlers before the first
 * event. Parse and Tap shorten the writing of down, move and up events.
 */
using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tests.Gestures;

public class GestureServiceTests
{
    // steps: "d x y" down, "m x y" move, "u x y" up (design pixels); the box covers 450…550 × 450…550
    [Theory]
    [InlineData("d 500 500|u 500 500", "Press Tap Release")]
    [InlineData("d 500 500|m 505 500|u 505 500", "Press Tap Release")]                              // under the threshold: still a tap
    [InlineData("d 500 500|m 505 500|m 530 500|m 540 500|u 540 500", "Press DragStart Drag DragEnd Release")]
    [InlineData("d 500 500|m 900 900|u 900 900", "Press DragStart DragEnd Release")]                 // picked stays the box off it
    [InlineData("m 500 500|u 500 500", "")]                                                        // moves and releases without a press
    public void Feed_TurnsPointerStepsIntoGestures_AllCarryingThePressPick(string steps, string expected)
    {
        var ui = new UiTestScene();
        var box = ui.CanvasBox(500f, 500f);
        var seen = new List<GestureEvent>();
        // One list takes the events of all kinds, so it also records the order between kinds,
        // which separate lists would lose.
        foreach (var kind in Enum.GetValues<GestureKind>()) ui.Gestures.Subscribe(kind, seen.Add);

        // In the third row the move to 505 stays a possible tap, the one to 530 raises DragStart,
        // and only the one to 540 raises Drag.
        foreach (var step in steps.Split('|')) ui.Gestures.Feed(Parse(step));

        Assert.Equal(expected, string.Join(' ', seen.Select(e => e.Kind)));
        Assert.All(seen, e => Assert.Same(box, e.Picked));
    }

    [Fact]
    public void DragEvents_CarryScreenWorldAndDelta()
    {
        var ui = new UiTestScene();
        var events = new List<GestureEvent>();
        ui.Gestures.Subscribe(GestureKind.Drag, events.Add);

        ui.Gestures.Feed(PointerEvent.Down(540f, 960f));
        // This move crosses the threshold and becomes DragStart, which is not subscribed here. The
        // next one is therefore the single Drag, and its delta counts from this point: 768 - 900 =
        // -132.
        ui.Gestures.Feed(PointerEvent.Move(540f, 900f));
        ui.Gestures.Feed(PointerEvent.Move(540f, 768f));

        var drag = Assert.Single(events);
        Assert.Equal(new Vector2(540f, 768f), drag.ScreenPosition);
        Assert.Equal(new Vector2(0f, -132f), drag.Delta);
        Assert.Equal(0f, drag.WorldPosition.X, 4);
        Assert.Equal(1f, drag.WorldPosition.Y, 4); // 192 px up is one world unit up
        // The scene holds no colliders, so the press picked nothing, yet the drag is still
        // reported.
        Assert.Null(drag.Picked);
    }

    [Fact]
    public void NodeSubscription_GetsOnlyItsOwnGestures_UntilUnsubscribed()
    {
        var ui = new UiTestScene();
        var a = ui.CanvasBox(200f, 200f, name: "A");
        ui.CanvasBox(800f, 800f, name: "B");
        var forA = new List<GestureKind>();
        // Kept in a variable so that Unsubscribe receives the same delegate that Subscribe was
        // given.
        Action<GestureEvent> handler = e => forA.Add(e.Kind);
        ui.Gestures.Subscribe(a, GestureKind.Tap, handler);

        Tap(ui, 800f, 800f);
        Tap(ui, 200f, 200f);
        ui.Gestures.Unsubscribe(a, GestureKind.Tap, handler);
        Tap(ui, 200f, 200f);

        Assert.Equal([GestureKind.Tap], forA);
    }

    [Fact]
    public void DestroyedPickedNode_HearsNothingMore()
    {
        var ui = new UiTestScene();
        var box = ui.CanvasBox(500f, 500f);
        int heard = 0;
        GestureEvent? global = null;
        ui.Gestures.Subscribe(box, GestureKind.Release, _ => heard++);
        ui.Gestures.Subscribe(GestureKind.Release, e => global = e);

        ui.Gestures.Feed(PointerEvent.Down(500f, 500f));
        // The box goes away between press and release. Its own handler must then stay silent, and
        // the global release must not hand out the dead node.
        box.Destroy();
        ui.Gestures.Feed(PointerEvent.Up(500f, 500f));

        Assert.Equal(0, heard);
        Assert.Null(global?.Picked);
    }

    [Fact]
    public void NodeUnderFinger_FollowsTheFingerWhileDown_AndZeroThresholdDragsAtPress()
    {
        var ui = new UiTestScene();
        var a = ui.CanvasBox(200f, 200f, name: "A");
        var b = ui.CanvasBox(400f, 200f, name: "B");
        var router = new InputRouter();
        ui.Gestures.Attach(router);
        // With a threshold of zero the press alone is enough for DragStart, before the pointer has
        // moved.
        ui.Gestures.DragThreshold = 0f;
        var kinds = new List<GestureKind>();
        ui.Gestures.Subscribe(GestureKind.DragStart, e => kinds.Add(e.Kind));

        router.PointerDown(new Vector2(200f, 200f));
        Assert.Equal([GestureKind.DragStart], kinds);
        Assert.Same(a, ui.Gestures.NodeUnderFinger(0));
        // The point (400, 210) lies inside B, which covers 350…450 × 150…250. The node under the
        // finger is looked up anew here, unlike the pick that gestures carry from the press.
        router.PointerMove(new Vector2(400f, 210f));
        Assert.Same(b, ui.Gestures.NodeUnderFinger(0));
        router.PointerUp(new Vector2(400f, 210f));
        Assert.Null(ui.Gestures.NodeUnderFinger(0));
    }

    private static void Tap(UiTestScene ui, float x, float y)
    {
        ui.Gestures.Feed(PointerEvent.Down(x, y));
        ui.Gestures.Feed(PointerEvent.Up(x, y));
    }

    private static PointerEvent Parse(string step)
    {
        var parts = step.Split(' ');
        float x = float.Parse(parts[1]), y = float.Parse(parts[2]);
        // Any letter other than d or m counts as a release.
        return parts[0] switch { "d" => PointerEvent.Down(x, y), "m" => PointerEvent.Move(x, y), _ => PointerEvent.Up(x, y) };
    }
}
