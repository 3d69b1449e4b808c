using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;
using Velmora.Game.Device;
using Velmora.Game.Device.Intents;

namespace Velmora.Game.Core.Wiring;

/// <summary>
/// The ask-a-friend button of a level scene: a round button with a share mark that sends a screenshot of the
/// letters with the invitation text. It goes just above <paramref name="below"/>'s node so the scene's popups
/// still cover it. Without device services there is nothing to share with, and no button.
/// </summary>
public static class LevelShareButton
{
    public static readonly UiText AskFriendLabel = new("از دوستت بپرس", "Ask a friend");
    public const float Size = 130f;

    public static AskFriendScript? Add(Node canvas, SceneContext context, Vector2 position, string? below = null)
    {
        if (context.Services.Device is not { } platform) return null;
        var ui = context.Ui;
        var node = ui.Panel(canvas, "AskFriend", position, new Vector2(Size), Palette.Sky, Palette.SkyDeep, Size / 2f,
            border: Palette.Cream.WithAlpha(0.7f));
        DrawShareMark(ui, node);
        UiKit.Label(node, "Label", AskFriendLabel, new Vector2(0f, Size * 0.5f + 30f), 30f, Palette.Cream);
        node.AddComponent(new RectCollider(new Vector2(Size, Size + 60f)) { Offset = new Vector2(0f, 30f) });
        var button = node.AddComponent(new Button(ui.Gestures));
        var share = node.AddComponent(new AskFriendScript(DeviceManagers.IntentsFor(context.Services, platform), platform.ScreenCapture));
        button.OnClick += () =>
        {
            node.TweenPunchScale(new Vector2(0.15f), 0.3f);
            share.AskFriend();
        };
        if (below is not null && canvas.FindChild(below) is { } under)
            node.SetSiblingIndex(IndexOf(canvas, under) + 1);
        return share;
    }

    // three dots joined by two strokes, the usual share mark
    private static void DrawShareMark(UiKit ui, Node parent)
    {
        var mark = UiKit.Child(parent, "Mark", Vector2.Zero);
        Vector2 from = new(-22f, 0f), up = new(20f, -24f), down = new(20f, 24f);
        foreach (var to in new[] { up, down })
        {
            var delta = to - from;
            var stroke = ui.Picture(mark, "Stroke", ui.Art.Panel(new(64, 12, 6f, Palette.Cream)), (from + to) / 2f,
                new Vector2(delta.Length(), 8f));
            stroke.Rotation = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
        }
        foreach (var at in new[] { from, up, down })
            ui.Picture(mark, "Dot", ui.Art.Disc(64, Palette.Cream), at, new Vector2(26f));
    }

    private static int IndexOf(Node parent, Node child)
    {
        for (int i = 0; i < parent.Children.Count; i++)
            if (ReferenceEquals(parent.Children[i], child)) return i;
        return parent.Children.Count;
    }
}
