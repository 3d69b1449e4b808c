/*
 * Checks which collider the picker finds at a screen point, and which tagged colliders overlap a
 * given one. Every test builds its nodes in a fresh UiTestScene, on the canvas in design pixels or
 * in the world in units of 192 pixels, and then queries the picker. Picking covers layer order,
 * inactive or destroyed nodes, tags and the exact edges of shapes; overlap covers discs and
 * squares, also turned ones.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Tests.Gestures;

namespace Velmora.Engine.Tests.Picking;

public class PickerTests
{
    /// <summary>
    /// The world origin appears here, so a canvas box and a world disc can be placed under the same
    /// point.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(540f, 960f);

    [Fact]
    public void Pick_CanvasLiesOverWorld_AndWorldIsHitThroughTheCamera()
    {
        var ui = new UiTestScene();
        var disc = ui.WorldDisc(0f, 0f, 1f);
        var box = ui.CanvasBox(540f, 960f);

        Assert.Same(box, ui.Picker.Pick(ScreenCentre)?.Node);
        // With the box hidden, the same point must fall through to the disc below it.
        box.Active = false;
        Assert.Same(disc, ui.Picker.Pick(ScreenCentre)?.Node);
        // one world unit is 192 design pixels, so the unit disc reaches 192 px from the centre
        Assert.Same(disc, ui.Picker.Pick(ScreenCentre + new Vector2(0f, 190f))?.Node);
        Assert.Null(ui.Picker.Pick(ScreenCentre + new Vector2(0f, 194f)));
    }

    [Theory]
    [InlineData("plain", "Top")]
    [InlineData("top inactive", "Bottom")]
    [InlineData("top collider disabled", "Bottom")]
    [InlineData("top destroyed", "Bottom")]
    [InlineData("parent inactive", "Bottom")]
    [InlineData("tag filter", "Bottom")]
    [InlineData("child over parent", "Child")]
    public void Pick_FindsTopmostLiveCollider(string setup, string expected)
    {
        var ui = new UiTestScene();
        var bottom = ui.CanvasBox(500f, 500f, name: "Bottom");
        bottom.Tag = "Wanted";
        var holder = ui.Scene.Canvas.AddChild("Holder");
        // Top covers x 470…570 and Bottom 450…550, so the queried point (520, 500) lies in both.
        // The holder was added after Bottom, which puts its child on top.
        var top = ui.CanvasBox(520f, 500f, name: "Top", parent: holder);
        string? tag = null;
        switch (setup)
        {
            case "top inactive": top.Active = false; break;
            case "top collider disabled": top.GetComponent<Collider>()!.Enabled = false; break;
            case "top destroyed": top.Destroy(); break;
            case "parent inactive": holder.Active = false; break;
            // Only Bottom carries this tag, so the filter must look past Top and not give up at
            // the first collider it meets.
            case "tag filter": tag = "Wanted"; break;
            // The position is relative to Top, so the 20 px child sits exactly on the queried
            // point, above its own parent.
            case "child over parent": ui.CanvasBox(0f, 0f, 20f, "Child", parent: top); break;
        }

        Assert.Equal(expected, ui.Picker.Pick(new Vector2(520f, 500f), tag)?.Node.Name);
    }

    [Theory]
    // rectangle 100×50 with its top-left on the node at (100,100)
    [InlineData("rect", 100f, 100f, true)]
    [InlineData("rect", 200f, 150f, true)]
    [InlineData("rect", 201f, 120f, false)]
    [InlineData("rect", 150f, 99f, false)]
    // disc of radius 50 on a node scaled ×2, centred at (500,500)
    [InlineData("disc", 600f, 500f, true)]
    [InlineData("disc", 570f, 570f, true)]
    [InlineData("disc", 601f, 500f, false)]
    // world rectangle 1×1 with its top-left on the world origin: covers x 0…1, y −1…0 (screen 540…732, 960…1152)
    [InlineData("world rect", 636f, 1056f, true)]
    [InlineData("world rect", 636f, 950f, false)]
    // rectangle 100×20 turned 90°: now tall
    [InlineData("turned", 300f, 345f, true)]
    [InlineData("turned", 345f, 300f, false)]
    public void Pick_ShapeEdges(string shape, float x, float y, bool hit)
    {
        var ui = new UiTestScene();
        switch (shape)
        {
            // The second argument, Vector2.Zero, puts the top-left corner on the node; without it
            // the collider is centred, as in the turned case.
            case "rect":
                ui.Scene.Canvas.AddChild(new Node { Position = new Vector2(100f, 100f) })
                    .AddComponent(new RectCollider(new Vector2(100f, 50f), Vector2.Zero));
                break;
            // The node's scale doubles the radius to 100. The point (570, 570) is 70·√2 ≈ 99 away
            // from the centre and so just inside.
            case "disc":
                ui.Scene.Canvas.AddChild(new Node { Position = new Vector2(500f, 500f), Scale = new Vector2(2f, 2f) })
                    .AddComponent(new CircleCollider(50f));
                break;
            // On the world layer y points up, so the rectangle reaches down from its node to
            // negative y.
            case "world rect":
                ui.Scene.World.AddChild(new Node()).AddComponent(new RectCollider(Vector2.One, Vector2.Zero));
                break;
            // After the quarter turn it covers x 290…310 and y 250…350, so 45 px below the centre
            // is a hit and 45 px to the right is a miss.
            case "turned":
                ui.Scene.Canvas.AddChild(new Node { Position = new Vector2(300f, 300f), Rotation = 90f })
                    .AddComponent(new RectCollider(new Vector2(100f, 20f)));
                break;
        }

        Assert.Equal(hit, ui.Picker.Pick(new Vector2(x, y)) is not null);
    }

    [Theory]
    [InlineData("disc", 1.9f, 0f, 0f, true)]    // radii 1 + 1 reach 2
    [InlineData("disc", 2.1f, 0f, 0f, false)]
    [InlineData("square", 1.45f, 0f, 0f, true)] // disc edge at 1, square edge at 1.45 − 0.5
    [InlineData("square", 1.6f, 0f, 0f, false)]
    [InlineData("square", 1.3f, 1.3f, 0f, false)] // corner of the square is 0.8·√2 ≈ 1.13 away, outside the disc
    [InlineData("square", 1.6f, 0f, 45f, true)]   // turned, a corner reaches 1.6 − 0.71 towards the disc
    public void Overlapping_FindsTouchingCollidersOfTheTag(string other, float x, float y, float rotation, bool touching)
    {
        var ui = new UiTestScene();
        // The disc that asks has the tag as well. As the expected names never contain it, a
        // collider must not be reported as touching itself.
        var self = ui.WorldDisc(0f, 0f, 1f, tag: "Tile").GetComponent<Collider>()!;
        var node = ui.Scene.World.AddChild(new Node("Other") { Position = new Vector2(x, y), Rotation = rotation, Tag = "Tile" });
        if (other == "disc") node.AddComponent(new CircleCollider(1f));
        else node.AddComponent(new RectCollider(Vector2.One));
        // Lies exactly on the asking disc, so the missing tag is the only thing that can keep it
        // out of the result.
        var untagged = ui.WorldDisc(0f, 0f, 1f, "Untagged");

        var found = ui.Picker.Overlapping(self, "Tile");

        // Comparing the whole list, not just looking for one name, also catches extra or repeated
        // hits.
        Assert.Equal(touching ? ["Other"] : Array.Empty<string>(), found.Select(c => c.Node.Name));
        Assert.DoesNotContain(untagged.GetComponent<Collider>(), found);
    }
}
