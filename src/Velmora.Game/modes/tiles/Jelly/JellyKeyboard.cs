using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>
/// The letter columns played from the keyboard: Left and Right choose a column (as they lie on screen), Up and
/// Down slide it a row at a time through the container's own slide, so it comes to rest and the word is read
/// exactly as after a drag.
/// </summary>
public sealed class JellyKeyboard(SceneContext context) : Component, IKeyRegion, IDrawable
{
    public const float CursorWidth = 10f, CursorGap = 10f;

    private readonly RoundedOutline _outline = new();
    private readonly List<Vector2> _centres = [];

    /// <summary>The column the arrow keys slide.</summary>
    public JellyColumn? Chosen { get; private set; }

    public bool HasFocus
    {
        get;
        set
        {
            field = value;
            if (value) ChooseStillLive();
        }
    }

    public bool IsReachable
    {
        get
        {
            if (JellyContainer.instance is not { allColumns.Count: > 0 } board || board.IsDestroyed || !Node.ActiveInHierarchy) return false;
            var column = Chosen ?? board.allColumns[0];
            return Focus.IsUncoveredAt<JellyColumn>(ScreenOf(column.Node.WorldPosition));
        }
    }

    private FocusNavigator Focus => context.Host.Focus;

    protected override void Awake() => Focus.Register(this);

    protected override void OnDestroy() => Focus.Unregister(this);

    public bool HandleKey(Key key)
    {
        if (ChooseStillLive() is not { } board) return false;
        switch (key)
        {
            case Key.Left or Key.Right:
                Choose(board, key);
                return true;
            case Key.Up or Key.Down:
                board.SlideRows(Chosen!, key == Key.Up ? 1 : -1);
                return true;
            default:
                return false;
        }
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        if (!HasFocus || Chosen is not { IsDestroyed: false } column || Focus.ScreenBounds(column.Node) is not { } bounds) return;
        _outline.DrawEdged(renderer, bounds.Min - new Vector2(CursorGap), bounds.Max + new Vector2(CursorGap), CursorWidth,
            FocusOverlay.EdgeWidth, FocusOverlay.RingColor * context.Tint, FocusOverlay.EdgeColor * context.Tint);
    }

    // the chosen column, or the first one (the rightmost) when none is chosen or a new level replaced it
    private JellyContainer? ChooseStillLive()
    {
        if (JellyContainer.instance is not { allColumns.Count: > 0 } board) return null;
        if (Chosen is null || Chosen.IsDestroyed || !board.allColumns.Contains(Chosen)) Chosen = board.allColumns[0];
        return board;
    }

    private void Choose(JellyContainer board, Key arrow)
    {
        _centres.Clear();
        foreach (var column in board.allColumns) _centres.Add(ScreenOf(column.Node.WorldPosition));
        int next = FocusOrder.Nearest(_centres, board.allColumns.IndexOf(Chosen!), arrow);
        if (next >= 0) Chosen = board.allColumns[next];
    }

    private Vector2 ScreenOf(Vector2 world) => context.Host.Scenes.ActiveScene!.Camera.WorldToScreen(world);
}
