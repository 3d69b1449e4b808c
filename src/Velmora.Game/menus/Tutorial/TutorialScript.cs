using System.Collections;
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.LevelSelect;
using static Velmora.Game.Menus.Tutorial.TutorialGeometry;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>
/// The guide who explains the game at fixed points: it dims the screen, talks in a bubble one message per tap and
/// points its hand at copies of the controls the player should press next. One per scene.
/// </summary>
public sealed partial class TutorialScript(SceneContext context, TutorialTargets targets, Camera? camera) : InstanceComponent<TutorialScript>
{
    public const string HintHandTweenId = "hintHand";
    public const float HandPulseSeconds = 0.5f;
    public const float PanelAlpha = 0.78f;

    public IReadOnlyCollection<int> tutorialLevelNumbers = TutorialLevels.Numbers;
    /// <summary>A main-menu sequence is running; presents wait until it is over.</summary>
    public bool isMenuTut;

    public Node panel = null!;
    public Node character = null!;
    public Node bubble = null!;
    public TextNode bubbleText = null!;
    /// <summary>The line under the words: tap to go on, or which control to press.</summary>
    public TextNode bubbleHint = null!;
    public Button invisibleButton = null!;
    public Node hintHand = null!;
    /// <summary>Where copies of real controls go, above the panel and the talk, below the hand.</summary>
    public Node copyLayer = null!;
    public Node handLayer = null!;

    private Action? _invisibleNextAction;
    private readonly List<ControlCopy> _copies = [];
    private SequenceHandle _handMove;
    private MenuSequence _menuSequence;
    /// <summary>What a skipped talk must still undo (an online screen waiting for it).</summary>
    private Action? _onSkip;

    public TutorialTargets Targets => targets;

    /// <summary>The guide has something on screen, or the new player's first-run tour is not through its first level.</summary>
    public bool HoldsPresents => isMenuTut || TutorialPlan.HoldsPresents(TutorialState,
        GameManager.instance?.GetAllLevelsPassedCount() ?? 0, bubble.Active || hintHand.Active || panel.Active || _copies.Count > 0);

    /// <summary>The text in the bubble, or null when the guide is not talking.</summary>
    public string? Talking => bubble.Active ? bubbleText.Text : null;

    public bool IsPointing => hintHand.Active;

    public IReadOnlyList<ControlCopy> Copies => _copies;

    private string TutorialState
    {
        get => context.Services.Preferences.GetString(PreferenceKeys.TutorialState);
        set => context.Services.Preferences.SetString(PreferenceKeys.TutorialState, value);
    }

    /// <summary>Shows the panel, the guide and the tap-anywhere button with <paramref name="text"/> in the bubble.</summary>
    public void ActivateCharacterTalk(string text)
    {
        ShowPanel();
        character.Active = true;
        invisibleButton.Node.Active = true;
        _invisibleNextAction = null;
        bool wasShown = bubble.Active;
        bubble.Active = true;
        bubbleText.Text = TalkText.Flowing(text);
        FitBubble(bubbleText.Text);
        PlaceTalk();
        bubble.KillTweens();
        bubble.Scale = new Vector2(wasShown ? 0.92f : 0.6f);
        bubble.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        character.KillTweens();
        character.Scale = Vector2.One;
        character.TweenPunchScale(new Vector2(0.06f, -0.05f), 0.4f, 6);
    }

    public void RemoveCharacterTalk()
    {
        character.Active = false;
        invisibleButton.Node.Active = false;
        HidePanel();
        HideHintHand();
        _invisibleNextAction = null;
        bubble.Active = false;
    }

    /// <summary>
    /// Points the hand at <paramref name="target"/>, pulsing: turned by <paramref name="rotationDegree"/>, shifted
    /// a quarter of the target's width with <paramref name="isFar"/>, and moved by the offsets (given y-up).
    /// </summary>
    public void HintHandClick(Node target, float rotationDegree, bool isFar, float offsetX, float offsetY)
    {
        StopHand();
        var (at, scaleX) = OnCanvas(target);
        float width = SizeOf(target).X;
        handLayer.AddChild(hintHand);
        hintHand.Rotation = CanvasRotation(rotationDegree);
        hintHand.Scale = new Vector2(HandScale);
        hintHand.Alpha = 1f;
        // an upright hand set far beside a control rests below its label instead of over it
        bool upright = rotationDegree == 0f && isFar && offsetX == 0f && offsetY == 0f;
        hintHand.Position = upright
            ? BesideLabel(at, SizeOf(target), scaleX)
            : HandPosition(at, width, scaleX, isFar, offsetX, offsetY);
        hintHand.TweenScale(HandScale * HandPulse, HandPulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(HintHandTweenId);
        hintHand.Active = true;
    }

    public void HideHintHand()
    {
        StopHand();
        hintHand.Active = false;
    }

    /// <summary>The hand drags from <paramref name="p1"/> to <paramref name="p2"/> (canvas points) again and again.</summary>
    public void HintHandMove(Vector2 p1, Vector2 p2)
    {
        StopHand();
        _handMove = StartSequence(DragLoop(p1, p2));
    }

    /// <summary>The hand swipes through three points, fading in and out between rounds.</summary>
    public void HintHandMove(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        StopHand();
        _handMove = StartSequence(SwipeLoop(p1, p2, p3));
    }

    /// <summary>The back key closes what the guide shows; a skipped menu stage counts as seen so nothing repeats.</summary>
    public bool HandleBack()
    {
        if (!bubble.Active && !hintHand.Active && _copies.Count == 0 && !panel.Active) return false;
        StopAllSequences();
        HideCopies();
        RemoveCharacterTalk();
        SkipMenuSequence();
        var onSkip = _onSkip;
        _onSkip = null;
        onSkip?.Invoke();
        return true;
    }

    private IEnumerator DragLoop(Vector2 p1, Vector2 p2)
    {
        var below = new Vector2(0f, BelowPoint);
        PrepareHandForDemo();
        while (true)
        {
            hintHand.Position = p1 + below;
            hintHand.TweenScale(HandSmallScale, 0.5f);
            yield return Wait.Seconds(0.5f);
            hintHand.TweenLocalPosition(p2 + below, 1.5f).SetEase(Ease.InOutSine);
            yield return Wait.Seconds(1.5f);
            hintHand.TweenScale(HandScale, 0.5f);
            yield return Wait.Seconds(0.5f);
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator SwipeLoop(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var below = new Vector2(0f, BelowPoint);
        PrepareHandForDemo();
        while (true)
        {
            hintHand.Position = p1 + below;
            hintHand.Alpha = 0f;
            hintHand.Scale = new Vector2(HandScale);
            hintHand.TweenAlpha(1f, 0.5f);
            yield return Wait.Seconds(0.5f);
            hintHand.TweenScale(HandSmallScale, 0.5f);
            yield return Wait.Seconds(0.5f);
            hintHand.TweenLocalPosition(p2 + below, 0.8f).SetEase(Ease.InOutSine);
            yield return Wait.Seconds(0.8f);
            hintHand.TweenLocalPosition(p3 + below, 0.8f).SetEase(Ease.InOutSine);
            yield return Wait.Seconds(0.8f);
            hintHand.TweenScale(HandScale, 0.5f);
            yield return Wait.Seconds(0.5f);
            hintHand.TweenAlpha(0f, 0.5f);
            yield return Wait.Seconds(0.5f);
            yield return Wait.Seconds(1.5f);
        }
    }

    private void PrepareHandForDemo()
    {
        handLayer.AddChild(hintHand);
        hintHand.Rotation = 0f;
        hintHand.Scale = new Vector2(HandScale);
        hintHand.Alpha = 1f;
        hintHand.Active = true;
    }

    private void StopHand()
    {
        _handMove.Stop();
        context.Host.Tweens.Kill(HintHandTweenId);
        hintHand.KillTweens();
        hintHand.Rotation = 0f;
        hintHand.Scale = new Vector2(HandScale);
        hintHand.Alpha = 1f;
    }

    private void OnInvisibleNext()
    {
        var next = _invisibleNextAction;
        _invisibleNextAction = null;
        next?.Invoke();
    }

    /// <summary>The next tap on the screen runs <paramref name="action"/>.</summary>
    private void OnNextTap(Action action) => _invisibleNextAction = action;

    /// <summary>
    /// Shows <paramref name="messages"/> one per tap. After the last tap the talk closes, or, when given,
    /// <paramref name="afterLast"/> runs instead and decides what stays on screen.
    /// </summary>
    private void Say(IReadOnlyList<string> messages, Action? afterLast = null, Action<int>? onShown = null)
    {
        void Show(int i)
        {
            ActivateCharacterTalk(messages[i]);
            onShown?.Invoke(i);
            if (i + 1 < messages.Count) OnNextTap(() => Show(i + 1));
            else OnNextTap(afterLast ?? RemoveCharacterTalk);
        }

        if (messages.Count == 0) afterLast?.Invoke();
        else Show(0);
    }

    /// <summary>Hides the guide and the bubble but keeps the panel and whatever is pointed at.</summary>
    private void HideTalkOnly()
    {
        character.Active = false;
        bubble.Active = false;
        invisibleButton.Node.Active = false;
        _invisibleNextAction = null;
    }

    private void ShowPanel(float alpha = PanelAlpha)
    {
        if (!panel.Active) panel.Alpha = 0f;
        panel.Active = true;
        panel.KillTweens();
        panel.TweenAlpha(alpha, 0.25f);
    }

    private void HidePanel()
    {
        panel.KillTweens();
        panel.Active = false;
    }

    /// <summary>
    /// Puts a copy of <paramref name="control"/> above the panel with the hand on it; pressing it runs
    /// <paramref name="onPress"/>. Without the control the next tap anywhere moves on, so the player is never stuck.
    /// </summary>
    private void PointAtCopy(Node? control, float rotationDegree, bool isFar, float offsetX, float offsetY, Action onPress,
        bool keepOwnAction = true)
    {
        if (control is null || control.IsDestroyed || !control.ActiveInHierarchy)
        {
            invisibleButton.Node.Active = true;
            OnNextTap(onPress);
            return;
        }
        var copy = AddCopy(control, onPress, keepOwnAction);
        HintHandClick(copy.Node, rotationDegree, isFar, offsetX, offsetY);
        PlaceTalk();
    }

    private ControlCopy AddCopy(Node control, Action onPress, bool keepOwnAction = true)
    {
        var (toCanvas, yUp) = CanvasTransform(control);
        var copy = ControlCopy.Make(control, copyLayer, toCanvas, yUp, context.Ui.Gestures, onPress, keepOwnAction);
        _copies.Add(copy);
        var rest = copy.Node.Scale;
        copy.Node.Scale = rest * 0.9f;
        copy.Node.TweenScale(rest, 0.3f).SetEase(Ease.OutBack);
        PlaceTalk();
        return copy;
    }

    private void HideCopies()
    {
        foreach (var copy in _copies) copy.Remove();
        _copies.Clear();
    }

    private (Matrix3x2 ToCanvas, bool YUp) CanvasTransform(Node control)
    {
        bool onCanvas = ReferenceEquals(control.Root, Node.Root);
        var view = camera ?? context.Host.Scenes.ActiveScene?.Camera;
        if (onCanvas || view is null) return (control.WorldMatrix, false);
        return (control.WorldMatrix * view.ViewMatrix, true);
    }

    private (Vector2 At, float ScaleX) OnCanvas(Node target)
    {
        var (m, _) = CanvasTransform(target);
        Matrix3x2.Invert(handLayer.WorldMatrix, out var toLayer);
        var local = m * toLayer;
        return (Vector2.Transform(Vector2.Zero, local), new Vector2(local.M11, local.M12).Length());
    }

    // the talk keeps clear of what the hand points at: low on the screen by default, high when the target is low
    private void PlaceTalk()
    {
        bool targetLow = _copies.Count > 0 && _copies.Average(c => c.Node.Position.Y) > 960f;
        float bubbleY = targetLow ? 400f : 1180f;
        bubble.Position = new Vector2(560f, bubbleY);
        character.Position = new Vector2(190f, bubbleY + CharacterBelowBubble);
    }
}
