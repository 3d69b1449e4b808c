using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Picking;

/// <summary>
/// Finds colliders under a point and colliders touching each other. Picking goes topmost first, the reverse of
/// draw order: the persistent root, then the active scene's canvas (design pixels), then its world through the
/// camera. Within a tree a later sibling and a child lie above their parent. Only live colliders count.
/// </summary>
public sealed class Picker(SceneManager scenes)
{
    /// <summary>The topmost live collider under <paramref name="screen"/> (design pixels), optionally only of nodes tagged <paramref name="tag"/>.</summary>
    public Collider? Pick(Vector2 screen, string? tag = null)
    {
        var hit = PickIn(scenes.PersistentRoot, screen, yUp: false, tag);
        if (hit is not null) return hit;
        if (scenes.ActiveScene is not { } scene) return null;
        return PickIn(scene.Canvas, screen, yUp: false, tag)
               ?? PickIn(scene.World, scene.Camera.ScreenToWorld(screen), yUp: true, tag);
    }

    /// <summary>Every live collider, other than <paramref name="collider"/>, of a node tagged <paramref name="tag"/> in the same tree that touches it.</summary>
    public List<Collider> Overlapping(Collider collider, string tag)
    {
        var found = new List<Collider>();
        Overlapping(collider, tag, found);
        return found;
    }

    /// <summary>As <see cref="Overlapping(Collider, string)"/>, appending to <paramref name="results"/> so a per-frame check allocates nothing.</summary>
    public void Overlapping(Collider collider, string tag, List<Collider> results)
    {
        if (!collider.IsLive) return;
        var root = collider.Node.Root;
        bool yUp = ReferenceEquals(root, scenes.ActiveScene?.World);
        var shape = collider.RootShape(yUp);
        CollectOverlaps(root, collider, shape, tag, yUp, results);
    }

    private static Collider? PickIn(Node node, Vector2 point, bool yUp, string? tag)
    {
        if (!node.Active || node.IsDestroyed) return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = PickIn(children[i], point, yUp, tag);
            if (hit is not null) return hit;
        }
        if (tag is not null && node.Tag != tag) return null;
        var components = node.Components;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Collider { Enabled: true, IsDestroyed: false } c && c.Contains(point, yUp)) return c;
        return null;
    }

    private static void CollectOverlaps(Node node, Collider self, in CollisionShape shape, string tag, bool yUp, List<Collider> results)
    {
        if (!node.Active || node.IsDestroyed) return;
        if (node.Tag == tag)
        {
            foreach (var component in node.Components)
                if (component is Collider { Enabled: true, IsDestroyed: false } other && !ReferenceEquals(other, self) &&
                    other.RootShape(yUp).Overlaps(shape))
                    results.Add(other);
        }
        foreach (var child in node.Children) CollectOverlaps(child, self, shape, tag, yUp, results);
    }
}
