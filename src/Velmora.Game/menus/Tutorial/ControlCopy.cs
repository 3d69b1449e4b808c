using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Ui;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>
/// A look-alike of a real control, drawn above the dimming panel at the control's place on screen. Pressing it
/// presses the real control too (unless the step takes that action away) and then runs the step's own action.
/// Controls in the camera's world are copied onto the canvas, so menus laid out in world space work the same.
/// </summary>
public sealed class ControlCopy
{
    private ControlCopy(Node node, Node control)
    {
        Node = node;
        Control = control;
    }

    public Node Node { get; }

    public Node Control { get; }

    /// <param name="toCanvas">Maps the control's own space to canvas design pixels.</param>
    /// <param name="yUp">The control lives in the y-up world.</param>
    public static ControlCopy Make(Node control, Node layer, Matrix3x2 toCanvas, bool yUp, GestureService gestures,
        Action onPress, bool keepOwnAction)
    {
        float scale = new Vector2(toCanvas.M11, toCanvas.M12).Length();
        var root = new Node(control.Name + "Copy")
        {
            Position = Vector2.Transform(Vector2.Zero, toCanvas),
            Scale = new Vector2(scale),
            Color = control.Color,
        };
        layer.AddChild(root);
        CopyLook(control, root);
        foreach (var child in control.Children) CopyTree(child, root, yUp);

        if (control.GetComponent<CircleCollider>() is { } circle) root.AddComponent(new CircleCollider(circle.Radius));
        else root.AddComponent(new RectCollider(TutorialGeometry.SizeOf(control)));
        var real = control.GetComponent<Button>() ?? control.GetComponentInChildren<Button>();
        root.AddComponent(new Button(gestures)).OnClick += () =>
        {
            if (keepOwnAction) real?.Click();
            onPress();
        };
        return new ControlCopy(root, control);
    }

    /// <summary>Canvas width of the copy, for placing the hand by it.</summary>
    public float Width => TutorialGeometry.SizeOf(Control).X * Node.Scale.X;

    public void Remove() => Node.Destroy();

    private static void CopyTree(Node source, Node parent, bool yUp)
    {
        if (!source.Active) return;
        var copy = new Node(source.Name)
        {
            Position = yUp ? new Vector2(source.Position.X, -source.Position.Y) : source.Position,
            Scale = source.Scale,
            Rotation = yUp ? -source.Rotation : source.Rotation,
            Alpha = source.Alpha,
            Color = source.Color,
        };
        parent.AddChild(copy);
        CopyLook(source, copy);
        foreach (var child in source.Children) CopyTree(child, copy, yUp);
    }

    private static void CopyLook(Node source, Node copy)
    {
        foreach (var component in source.Components)
        {
            if (!component.Enabled) continue;
            switch (component)
            {
                case SpriteRenderer sprite:
                    copy.AddComponent(new SpriteRenderer(sprite.Texture, sprite.Size) { Pivot = sprite.Pivot, Tint = sprite.Tint, FlipX = sprite.FlipX });
                    break;
                case TextNode text:
                    var mirror = copy.AddComponent(new TextNode(text.Text, text.FontSize)
                    {
                        Weight = text.Weight, Alignment = text.Alignment, BoxWidth = text.BoxWidth, RightToLeft = text.RightToLeft,
                        PersianDigits = text.PersianDigits, Pivot = text.Pivot, Color = text.Color,
                    });
                    copy.AddComponent(new MirrorText(text, mirror));
                    break;
            }
        }
    }
}

/// <summary>Keeps a copied text in step with the real one (the level-end totals count up while shown).</summary>
public sealed class MirrorText(TextNode source, TextNode copy) : Component
{
    protected override void Update(float deltaSeconds)
    {
        if (copy.Text != source.Text) copy.Text = source.Text;
    }
}
