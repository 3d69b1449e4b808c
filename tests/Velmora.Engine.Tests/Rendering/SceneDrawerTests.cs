/*
 * Builds small node trees, draws them with SceneDrawer into a recording renderer and checks the
 * calls that come out. Marked adds a node with a Marker, whose text call identifies the node by
 * name, so the recorded list gives the drawing order, and a missing name means the node was
 * skipped. Trees hang under the scene's World and Canvas or under the persistent root, which the
 * drawer visits in a fixed order.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Rendering;

public class SceneDrawerTests
{
    private readonly SceneManager _scenes = new();
    private readonly RecordingRenderer _renderer = new();

    public SceneDrawerTests()
    {
        _scenes.Register("Test", () => new EmptyScene());
        _scenes.LoadSceneAsync("Test");
        // The load is only pending until this call, and ActiveScene must be set before a test
        // touches Scene.
        _scenes.ApplyPendingLoad();
    }

    /// <summary>
    /// Never null in a test, because the constructor has already applied a load.
    /// </summary>
    private Scene Scene => _scenes.ActiveScene!;

    [Fact]
    public void Draws_world_then_canvas_then_persistent_root_each_parent_before_its_children()
    {
        // Nodes are added canvas first and world second, so the expected order can only come from
        // the drawer, not from the order of creation.
        var a = Marked(Scene.Canvas, "a");
        Marked(a, "a1");
        Marked(a, "a2");
        Marked(Scene.Canvas, "b");
        Marked(Scene.World, "w");
        Marked(_scenes.PersistentRoot, "p");

        SceneDrawer.Draw(_scenes, _renderer);

        Assert.Equal(["w", "a", "a1", "a2", "b", "p"], _renderer.Calls.Select(c => c.Text));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]   // inactive parent hides its subtree
    [InlineData(false, true, false)]   // destroyed parent, still in the tree until the frame ends
    public void Inactive_and_destroyed_subtrees_are_skipped(bool deactivate, bool destroy, bool childDrawn)
    {
        // In the first case neither flag is set, which shows that the child does get drawn when
        // nothing hides it.
        var parent = Marked(Scene.Canvas, "parent");
        Marked(parent, "child");
        if (deactivate) parent.Active = false;
        if (destroy) parent.Destroy();

        SceneDrawer.Draw(_scenes, _renderer);

        Assert.Equal(childDrawn, _renderer.Calls.Any(c => c.Text == "child"));
    }

    [Fact]
    public void A_disabled_component_does_not_draw_but_its_node_children_do()
    {
        var parent = Marked(Scene.Canvas, "parent");
        // Disabling the component silences this node only, whereas an inactive node takes its
        // whole subtree with it.
        parent.GetComponent<Marker>()!.Enabled = false;
        Marked(parent, "child");

        SceneDrawer.Draw(_scenes, _renderer);

        Assert.Equal(["child"], _renderer.Calls.Select(c => c.Text));
    }

    [Fact]
    public void Colour_and_alpha_multiply_down_the_tree()
    {
        var parent = Marked(Scene.Canvas, "parent");
        parent.Alpha = 0.5f;
        parent.Color = new Rgba(1f, 0.5f, 1f, 0.8f);
        var child = Marked(parent, "child");
        child.Alpha = 0.5f;

        SceneDrawer.Draw(_scenes, _renderer);

        var drawn = _renderer.Calls.Single(c => c.Text == "child").Color;
        // Green comes from the parent's colour alone: 0.5 times the child's untouched 1.
        Assert.Equal(0.5f, drawn.G, 4);
        // Alpha collects the parent's colour alpha, the parent's Alpha and the child's Alpha: 0.8
        // * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.8f * 0.5f * 0.5f, drawn.A, 4);
    }

    [Fact]
    public void A_fully_transparent_node_hides_its_subtree()
    {
        var parent = Marked(Scene.Canvas, "parent");
        parent.Alpha = 0f;
        Marked(parent, "child");

        SceneDrawer.Draw(_scenes, _renderer);

        // Not even the parent makes a call, so zero alpha skips the node as well as its children.
        Assert.Empty(_renderer.Calls);
    }

    [Fact]
    public void Transforms_chain_and_world_nodes_go_through_the_camera()
    {
        var parent = Marked(Scene.Canvas, "parent");
        parent.Position = new Vector2(100, 200);
        parent.Scale = new Vector2(2, 2);
        Marked(parent, "child").Position = new Vector2(10, 0);
        Marked(Scene.World, "world").Position = new Vector2(1, 1);

        SceneDrawer.Draw(_scenes, _renderer);

        // The parent's scale applies to the child's offset before the parent's position is added:
        // 100 + 2 * 10 = 120, and y stays 200.
        Assert.Equal(new Vector2(120, 200), Origin("child"));
        // one world unit is 192 design pixels and world y points up
        Assert.Equal(new Vector2(540 + 192, 960 - 192), Origin("world"));
    }

    /// <summary>
    /// Gives where a node's local zero point ends up on the design canvas. Single also fails the
    /// test if the node was drawn twice or not at all.
    /// </summary>
    private Vector2 Origin(string name) => Vector2.Transform(Vector2.Zero, _renderer.Calls.Single(c => c.Text == name).Transform);

    private static Node Marked(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.AddComponent(new Marker());
        return node;
    }

    /// <summary>Draws its node's name, so the recorded calls show order, tint and transform per node.</summary>
    private sealed class Marker : Component, IDrawable
    {
        public void Draw(IRenderer renderer, in DrawContext context) =>
            renderer.Text.DrawText(Node.Name, 10f, context.Transform, context.Tint);
    }

    private sealed class EmptyScene : Scene
    {
        public override string Name => "Test";
        public override void Build() { }
    }
}
