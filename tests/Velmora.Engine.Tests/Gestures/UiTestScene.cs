/*
 * Gives input tests a live scene to hit. The constructor registers and loads an empty scene, then
 * builds one picker and one gesture service over the same scene manager, so nodes added through
 * CanvasBox and WorldDisc are open to both. Canvas nodes are placed in design pixels, world nodes
 * in world units.
 */
using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Gestures;

/// <summary>An empty loaded scene with a picker and a gesture service, for input tests.</summary>
internal sealed class UiTestScene
{
    public UiTestScene()
    {
        Scenes.Register("Test", () => new EmptyScene());
        Scenes.LoadSceneAsync("Test");
        // No host steps this scene, so the requested load is applied by hand; the Scene property
        // relies on an active scene being there.
        Scenes.ApplyPendingLoad();
        Picker = new Picker(Scenes);
        Gestures = new GestureService(Scenes, Picker);
    }

    public SceneManager Scenes { get; } = new();
    public Picker Picker { get; }
    public GestureService Gestures { get; }
    public Scene Scene => Scenes.ActiveScene!;

    /// <summary>A canvas node at <paramref name="x"/>,<paramref name="y"/> design pixels with a centred square collider.</summary>
    public Node CanvasBox(float x, float y, float size = 100f, string name = "Box", Node? parent = null)
    {
        var node = (parent ?? Scene.Canvas).AddChild(new Node(name) { Position = new Vector2(x, y) });
        node.AddComponent(new RectCollider(new Vector2(size, size)));
        return node;
    }

    /// <summary>
    /// Position and radius are in world units, with y pointing up; the tag serves tests that filter
    /// by it.
    /// </summary>
    public Node WorldDisc(float x, float y, float radius, string name = "Disc", string tag = "")
    {
        var node = Scene.World.AddChild(new Node(name) { Position = new Vector2(x, y), Tag = tag });
        node.AddComponent(new CircleCollider(radius));
        return node;
    }

    private sealed class EmptyScene : Scene
    {
        public override string Name => "Test";
        public override void Build() { }
    }
}
