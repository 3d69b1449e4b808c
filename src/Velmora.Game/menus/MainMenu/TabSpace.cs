using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>
/// Lays the tabs out in the world, where the camera slides between them, with the canvas's pixel measures:
/// a tab root is scaled so one local unit is one design pixel, and its local y points up.
/// </summary>
public static class TabSpace
{
    public static float PixelsPerUnit => Camera.DesignHeight / 10f;

    /// <summary>A tab's root at <paramref name="worldPosition"/>, one screen wide.</summary>
    public static Node Root(Node world, string name, Vector2 worldPosition)
    {
        var root = new Node(name) { Position = worldPosition, Scale = new Vector2(1f / PixelsPerUnit) };
        world.AddChild(root);
        return root;
    }

    /// <summary>The tab-local point shown at design pixel (<paramref name="x"/>, <paramref name="y"/>) while the camera is on the tab.</summary>
    public static Vector2 At(float x, float y) => new(x - Camera.DesignWidth / 2f, Camera.DesignHeight / 2f - y);

    /// <summary>An offset of (<paramref name="x"/>, <paramref name="y"/>) pixels, y down as on the canvas.</summary>
    public static Vector2 Offset(float x, float y) => new(x, -y);
}
