using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Lines;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// Swipe input over the ring: a drag that starts on a letter piece picks pieces as the finger passes them, draws a
/// line from piece to piece to the finger, and takes the last piece back when the finger returns to the one before.
/// Lifting the finger hands the word to the receiver. Typed letters go through the same picking.
/// </summary>
public sealed class LineRendererCookie(GestureService gestures, LetterContainer ring, ISwipeWordReceiver receiver) : Component
{
    public const float LineRadius = 0.05f;
    public const float PickSeconds = 0.2f;

    public static LineRendererCookie? instance;

    private readonly SwipeSelection _selection = new();
    private readonly List<char> _letters = new(16);
    private Vector2[] _vertexBuffer = new Vector2[17];

    public LineRenderer lineRenderer = null!;
    public readonly List<Vector2> vertices = new(17);
    public readonly List<Vector2> archivedVertices = new(16);
    public readonly List<CookieLetter> pickedObjects = new(16);
    public Vector2 startVertex;
    public Vector2 middleVertex;
    public bool isDragStarted;
    public bool enabled;

    /// <summary>A word is being typed on the keyboard (not swiped).</summary>
    public bool IsTyping { get; private set; }

    protected override void Awake() => instance ??= this;

    protected override void Start()
    {
        lineRenderer = FLRManager.instance?.lineRenderer ?? Node.AddComponent(new LineRenderer());
        if (!enabled)
        {
            enabled = true;
            EnableDrag();
        }
    }

    protected override void OnDestroy()
    {
        DisableDrag();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Whether the pieces take a word now (by drag or typed): between <see cref="EnableDrag"/> and <see cref="DisableDrag"/>.</summary>
    public bool IsDragEnabled { get; private set; }

    public void EnableDrag()
    {
        DisableDrag();
        IsDragEnabled = true;
        gestures.Subscribe(GestureKind.DragStart, OnDragStart);
        gestures.Subscribe(GestureKind.Drag, OnDrag);
        gestures.Subscribe(GestureKind.DragEnd, OnDragEnd);
    }

    public void DisableDrag()
    {
        IsDragEnabled = false;
        gestures.Unsubscribe(GestureKind.DragStart, OnDragStart);
        gestures.Unsubscribe(GestureKind.Drag, OnDrag);
        gestures.Unsubscribe(GestureKind.DragEnd, OnDragEnd);
    }

    public void EndDrag()
    {
        DisableDrag();
        Clear();
    }

    /// <summary>A typed letter picks the first unpicked piece showing it; other characters are ignored.</summary>
    public void TypeLetter(char typed)
    {
        if (isDragStarted || !RingUncovered) return;
        int index = TypedLetters.PieceFor(typed, ring.RingLetters, _selection.Picked);
        if (index < 0 || index >= ring.allCookies.Count) return;
        IsTyping = true;
        _selection.Add(index);
        Pick(ring.allCookies[index]);
        DrawLine(withFinger: false);
    }

    public void TypeBackspace()
    {
        if (!IsTyping || !RingUncovered) return;
        int last = _selection.RemoveLast();
        if (last >= 0) TakeBackLast();
        if (pickedObjects.Count == 0) Clear();
        else DrawLine(withFinger: false);
    }

    public void TypeEnter()
    {
        if (!IsTyping || pickedObjects.Count == 0 || !RingUncovered) return;
        receiver.CheckForCorrectAnswer();
        Clear();
    }

    private void OnDragStart(GestureEvent e)
    {
        if (e.Picked is not { } picked || picked.Tag != CookieLetter.Tag || isDragStarted) return;
        if (picked.GetComponent<CookieLetter>() is not { } piece) return;
        if (IsTyping) CancelTyping();
        isDragStarted = true;
        lineRenderer.Clear();
        lineRenderer.Radius = LineRadius;
        lineRenderer.Join = LineJoin.Round;
        startVertex = piece.collider.WorldCenter;
        _selection.Begin(piece.Index);
        archivedVertices.Add(startVertex);
        Pick(piece, addVertex: false);
    }

    private void OnDrag(GestureEvent e)
    {
        if (!isDragStarted) return;
        middleVertex = e.WorldPosition;
        if (gestures.NodeUnderFinger(e.FingerId, CookieLetter.Tag)?.GetComponent<CookieLetter>() is { } under)
        {
            var change = _selection.Touch(under.Index, out _);
            if (change == SwipeChange.Picked)
            {
                startVertex = middleVertex;
                Pick(under);
            }
            else if (change == SwipeChange.TakenBack)
            {
                TakeBackLast();
            }
        }
        DrawLine(withFinger: true);
    }

    private void OnDragEnd(GestureEvent e)
    {
        if (!isDragStarted) return;
        receiver.CheckForCorrectAnswer();
        Clear();
    }

    private void Pick(CookieLetter piece, bool addVertex = true)
    {
        if (addVertex) archivedVertices.Add(piece.collider.WorldCenter);
        pickedObjects.Add(piece);
        GameManager.instance?.PlayCookieChooseCookieClip();
        UpdateCurrentWord();
        piece.Node.TweenScale(ring.largeCookieScale, PickSeconds);
    }

    private void TakeBackLast()
    {
        archivedVertices.RemoveAt(archivedVertices.Count - 1);
        if (archivedVertices.Count > 0) startVertex = archivedVertices[^1];
        var last = pickedObjects[^1];
        last.Node.TweenScale(ring.initialCookieScale, PickSeconds);
        pickedObjects.RemoveAt(pickedObjects.Count - 1);
        UpdateCurrentWord();
    }

    /// <summary>
    /// The back key: a word typed or swiped but not sent yet is dropped unchecked; true when there was one, so the
    /// key does nothing else.
    /// </summary>
    /// <summary>Whether a finger could swipe the ring now: a popup's shade over it takes the typing as it takes the swipes.</summary>
    private bool RingUncovered =>
        ring.allCookies.Count > 0 && gestures.Focus.ScreenBounds(ring.allCookies[0].Node) is { } piece
        && gestures.Focus.IsUncoveredAt<CookieLetter>((piece.Min + piece.Max) / 2f);

    public bool CancelUnsentWord()
    {
        if (pickedObjects.Count == 0) return false;
        CancelTyping();
        return true;
    }

    /// <summary>Drops the word being spelled, unchecked (the ring is about to be rebuilt).</summary>
    public void CancelWord()
    {
        if (pickedObjects.Count > 0) CancelTyping();
    }

    private void CancelTyping()
    {
        foreach (var piece in pickedObjects) piece.Node.TweenScale(ring.initialCookieScale, PickSeconds);
        Clear();
        UpdateCurrentWord();
    }

    private void UpdateCurrentWord()
    {
        _letters.Clear();
        foreach (var piece in pickedObjects) _letters.Add(piece.Letter);
        receiver.UpdateCurrentWord(_letters);
    }

    private void DrawLine(bool withFinger)
    {
        vertices.Clear();
        vertices.AddRange(archivedVertices);
        if (withFinger) vertices.Add(middleVertex);
        if (_vertexBuffer.Length < vertices.Count) _vertexBuffer = new Vector2[vertices.Count * 2];
        for (int i = 0; i < vertices.Count; i++) _vertexBuffer[i] = vertices[i];
        lineRenderer.Cap = LineCap.Round;
        lineRenderer.SetPoints(_vertexBuffer.AsSpan(0, vertices.Count));
    }

    private void Clear()
    {
        isDragStarted = false;
        IsTyping = false;
        _selection.End();
        archivedVertices.Clear();
        vertices.Clear();
        pickedObjects.Clear();
        lineRenderer.Clear();
    }
}
