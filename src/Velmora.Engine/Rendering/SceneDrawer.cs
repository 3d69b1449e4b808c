using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Draws a frame: the active scene's world through its camera, then its canvas in design pixels, then the
/// persistent root. Inactive and destroyed nodes are skipped with their subtrees; colour and alpha multiply
/// down the tree; drawables run in tree order (parent first, then children in sibling order). Allocates nothing.
/// </summary>
public static class SceneDrawer
{
    public static void Draw(SceneManager scenes, IRenderer renderer)
    {
        if (scenes.ActiveScene is { } scene)
        {
            DrawTree(scene.World, scene.Camera.ViewMatrix, Rgba.White, yUp: true, renderer);
            DrawTree(scene.Canvas, Matrix3x2.Identity, Rgba.White, yUp: false, renderer);
        }
        DrawTree(scenes.PersistentRoot, Matrix3x2.Identity, Rgba.White, yUp: false, renderer);
    }

    /// <summary>Draws one subtree whose root's parent space maps to the screen by <paramref name="parentTransform"/>.</summary>
    public static void DrawTree(Node node, in Matrix3x2 parentTransform, Rgba parentTint, bool yUp, IRenderer renderer)
    {
        if (!node.Active || node.IsDestroyed) return;
        var own = node.Color;
        var tint = parentTint * own.WithAlpha(own.A * node.Alpha);
        // alpha only ever multiplies, so nothing below a fully transparent node can show
        if (tint.A <= 0f) return;

        var transform = node.LocalMatrix * parentTransform;
        var context = new DrawContext(transform, tint, yUp);
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IDrawable drawable && component.Enabled && !component.IsDestroyed)
                drawable.Draw(renderer, context);
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], transform, tint, yUp, renderer);
    }
}
