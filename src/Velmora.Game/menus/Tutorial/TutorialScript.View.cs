using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Story.Art;
using static Velmora.Game.Core.Content.DialogEnums;

namespace Velmora.Game.Menus.Tutorial;

// The layout: a dimming veil, the tap-anywhere button, the guide with her bubble, the copied controls, the hand.
public sealed partial class TutorialScript
{
    public const float BubbleWidth = 900f, BubbleHeight = 420f;
    private const float CharacterBelowBubble = 445f;

    /// <summary>
    /// Builds the tutorial on a scene's canvas, hidden until a step runs; add it after everything else so it
    /// covers the whole screen. <paramref name="camera"/> lets it copy controls that live in the scene's world.
    /// </summary>
    public static TutorialScript Create(Node canvas, SceneContext context, TutorialTargets? targets = null, Camera? camera = null)
    {
        var ui = context.Ui;
        var root = UiKit.Child(canvas, "Tutorial", Vector2.Zero);
        var tutorial = root.AddComponent(new TutorialScript(context, targets ?? new TutorialTargets(), camera));

        tutorial.panel = ui.Picture(root, "Panel", ui.Art.VerticalGradient(8, 256, Palette.Veil.WithAlpha(0.8f), Palette.NightTop.WithAlpha(0.88f)),
            new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        tutorial.panel.Active = false;

        var tapArea = UiKit.Child(root, "InvisibleButton", new Vector2(540f, 960f));
        tapArea.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        tutorial.invisibleButton = tapArea.AddComponent(new Button(ui.Gestures) { PressedScale = 1f });
        tutorial.invisibleButton.OnClick += tutorial.OnInvisibleNext;
        tapArea.Active = false;

        tutorial.character = BuildGuide(ui, root);
        (tutorial.bubble, tutorial.bubbleText, tutorial.bubbleHint) = BuildBubble(ui, root);
        tutorial.copyLayer = UiKit.Child(root, "Copies", Vector2.Zero);
        tutorial.handLayer = UiKit.Child(root, "HandLayer", Vector2.Zero);
        tutorial.hintHand = BuildHand(ui, tutorial.handLayer);
        tutorial.PlaceTalk();
        return tutorial;
    }

    private static Node BuildGuide(UiKit ui, Node root)
    {
        var guide = UiKit.Child(root, "Character", new Vector2(190f, 1625f));
        var look = new CharacterSprites(CharacterLooks.Of(Character.mandana));
        var body = UiKit.Child(guide, "Body", Vector2.Zero);
        body.AddComponent(new SpriteRenderer(look[(int)Pos.Happy], new Vector2(CharacterPainter.Width, CharacterPainter.Height) * 1.1f));
        // a slow breath keeps her alive while she waits for the tap
        body.TweenScale(new Vector2(1.02f, 0.985f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        guide.Active = false;
        return guide;
    }

    private static (Node Bubble, TextNode Text, TextNode Hint) BuildBubble(UiKit ui, Node root)
    {
        var bubble = ui.Panel(root, "Bubble", new Vector2(560f, 1180f), new Vector2(BubbleWidth, BubbleHeight), Palette.Cream, Palette.CreamDim,
            60f, border: Rgba.White);
        ui.Picture(bubble, "Tail", TutorialArt.Tail(), new Vector2(-300f, BubbleHeight / 2f + 28f), new Vector2(90f, 70f));
        var text = UiKit.Label(bubble, "Text", "", new Vector2(0f, -22f), 46f, Palette.CocoaDeep, FontWeight.Medium, boxWidth: BubbleWidth - 90f);
        text.Balanced = true;
        // a larger text size stays clear of the hint line at the foot
        text.Room = new Vector2(BubbleWidth - 90f, BubbleHeight - 130f);
        var hint = UiKit.Label(bubble, "Hint", TutorialTexts.TapToGoOn, new Vector2(0f, BubbleHeight / 2f - 42f), 30f, Palette.Cocoa.WithAlpha(0.65f),
            FontWeight.Regular);
        bubble.Active = false;
        return (bubble, text, hint);
    }

    private static Node BuildHand(UiKit ui, Node layer)
    {
        var hand = UiKit.Child(layer, "HintHand", Vector2.Zero);
        const float drawScale = TutorialGeometry.HandDrawScale;
        // placed by its middle, so the fingertip reaches up and left onto what the hand is set beside
        ui.Picture(hand, "Glow", ui.Art.Glow(128, Palette.Honey.WithAlpha(0.7f)), (TutorialArt.Fingertip - TutorialArt.Centre) * drawScale,
            new Vector2(260f));
        ui.Picture(hand, "Picture", TutorialArt.Hand(), Vector2.Zero, new Vector2(TutorialArt.HandWidth, TutorialArt.HandHeight) * drawScale);
        hand.Scale = new Vector2(TutorialGeometry.HandScale);
        hand.Active = false;
        return hand;
    }

    // the line under the words says what goes on: a tap, or the control the step waits for
    protected override void Update(float deltaSeconds)
    {
        if (!bubble.Active) return;
        bool tapGoesOn = invisibleButton.Node.Active && _invisibleNextAction is not null;
        string hint = TalkHint.For(tapGoesOn, tapGoesOn ? null : PointedControlName());
        if (bubbleHint.Text != hint) bubbleHint.Text = hint;
    }

    /// <summary>The Persian label of the control the hand points at, if it has one.</summary>
    private string? PointedControlName()
    {
        if (_copies.Count == 0) return null;
        return FirstLabel(_copies[^1].Control);
    }

    private static string? FirstLabel(Node node)
    {
        if (!node.Active) return null;
        if (node.GetComponent<TextNode>() is { RightToLeft: true } text && text.Text.Any(char.IsLetter)) return text.Text;
        foreach (var child in node.Children)
            if (FirstLabel(child) is { } found) return found;
        return null;
    }

    /// <summary>Sizes the bubble to its text: one line, a few, or a long message.</summary>
    private void FitBubble(string text)
    {
        // a written line of about 34 letters fills the bubble's width
        int lines = text.Split('\n').Sum(line => Math.Max(1, (int)MathF.Ceiling(line.Trim().Length / 34f)));
        float height = 190f + 68f * Math.Min(lines, 6);
        var ui = context.Ui;
        var style = new RoundedRectStyle((int)BubbleWidth, (int)height, 60f, Palette.Cream, Palette.CreamDim, BorderWidth: 4f,
            BorderColor: Rgba.White, ShadowBlur: 18f, ShadowOffset: new Vector2(0f, 10f), ShadowColor: Palette.Shadow);
        if (bubble.GetComponent<SpriteRenderer>() is { } body) body.Texture = ui.Art.Panel(style);
        if (bubble.FindChild("Tail") is { } tail) tail.Position = new Vector2(-300f, height / 2f + 28f);
        if (bubble.FindChild("Hint") is { } hint) hint.Position = new Vector2(0f, height / 2f - 38f);
        bubbleText.Node.Position = new Vector2(0f, -20f);
    }
}
