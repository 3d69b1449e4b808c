using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using Velmora.Game.Core.Helpers;

namespace Velmora.Game.Modes.Tiles;

/// <summary>
/// Lets the player pick a loose tile up, carry it and drop it on another tile. A finger carries it above itself and
/// the drop is judged where the tile is; a mouse pointer, which hides nothing, carries it under itself and the drop
/// is judged where the pointer is.
/// </summary>
public sealed class DonutDrag : Component
{
    /// <summary>How far above a finger a carried tile rides, in world units, so the finger never hides it.</summary>
    public const float LiftHeight = 0.7f;
    public const float GrowSeconds = 0.3f;

    private readonly GestureService gestures;
    private readonly Action<GestureEvent> _onDragStart, _onDrag, _onDragEnd;
    private bool _subscribed;

    public DonutDrag(GestureService gestures, float restingScale)
    {
        this.gestures = gestures;
        scales = ScaleHelper.GenerateScales(restingScale, 1.3f, 2);
        // made once, so unsubscribing removes exactly what was subscribed
        _onDragStart = OnDragStart;
        _onDrag = OnDrag;
        _onDragEnd = OnDragEnd;
    }

    /// <summary>The resting scale and 1.3 times it.</summary>
    public List<float> scales;

    public bool IsSubscribed => _subscribed;

    private Donut Tile => Node.GetComponent<Donut>()!;

    private Vector2 Lift => gestures.PointerHidesContent ? new Vector2(0f, LiftHeight) : Vector2.Zero;

    protected override void Start()
    {
        if (!Tile.Isfixed) Subscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    public void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        gestures.Subscribe(Node, GestureKind.DragStart, _onDragStart);
        gestures.Subscribe(Node, GestureKind.Drag, _onDrag);
        gestures.Subscribe(Node, GestureKind.DragEnd, _onDragEnd);
    }

    public void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        gestures.Unsubscribe(Node, GestureKind.DragStart, _onDragStart);
        gestures.Unsubscribe(Node, GestureKind.Drag, _onDrag);
        gestures.Unsubscribe(Node, GestureKind.DragEnd, _onDragEnd);
    }

    /// <summary>Unsubscribes, then subscribes, so a tile never listens twice.</summary>
    public void EnableDrag()
    {
        Unsubscribe();
        Subscribe();
    }

    private void OnDragStart(GestureEvent e)
    {
        var board = GeneralGameplayScripts.instance;
        if (board is null || !ReferenceEquals(e.Picked, Node)) return;
        board.DisableAllOtherDrags(Tile);
        GameManager.instance?.PlayDonutChooseTileClip();
        Tile.moveTween.Kill();
        Node.TweenScale(scales[^1], GrowSeconds);
        Tile.moveTween = Node.TweenPosition(e.WorldPosition + Lift, GrowSeconds).Handle;
        board.hints?.DisableHintButtons();
    }

    private void OnDrag(GestureEvent e)
    {
        if (!ReferenceEquals(e.Picked, Node)) return;
        Tile.moveTween.Kill();
        Node.WorldPosition = e.WorldPosition + Lift;
    }

    private void OnDragEnd(GestureEvent e)
    {
        var board = GeneralGameplayScripts.instance;
        if (board is null || !ReferenceEquals(e.Picked, Node)) return;
        Tile.moveTween.Kill();
        Node.TweenScale(scales[0], GrowSeconds);
        board.DropDonut(Tile, gestures.PointerHidesContent ? Node.WorldPosition : e.WorldPosition);
    }
}
