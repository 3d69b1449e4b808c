using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// The crossword board: a centred rectangle nine cells wide whose cells are its children. Rows are as tall as
/// columns are wide, so the board is five (or, for connected levels, six) ninths as tall as it is wide.
/// </summary>
public sealed class TileManager(CookieArt art, float boardWidth) : InstanceComponent<TileManager>
{
    public const string TileName = "CookieTile";

    public readonly List<CookieTile> allTiles = [];
    public List<CookieTile> sortedCookieTiles = [];
    /// <summary>Where a bonus coin flies to (world).</summary>
    public Vector2 coinContainerPosition;

    public Crossword? Crossword { get; private set; }

    public Vector2 BoardSize { get; private set; }

    /// <summary>The hint order takes in the bonus words (levels finished before).</summary>
    public bool IncludesKeyAnswers { get; private set; }

    /// <summary>A cell shown for the first time (the scene saves it on the frontier level).</summary>
    public event Action<CookieTile>? FirstReveal;

    public void PlaceTiles(CookieLevel level, bool includeKeyAnswersInSortedTiles)
    {
        foreach (var child in Node.Children)
            if (child.Name == TileName) child.Destroy();
        allTiles.Clear();
        IncludesKeyAnswers = includeKeyAnswersInSortedTiles;

        float pitch = boardWidth / CookieGeometry.Columns;
        BoardSize = new Vector2(boardWidth, pitch * CookieGeometry.RowCount(level.IsConnected));
        Crossword = new Crossword(level, BoardSize);
        var byCell = new Dictionary<CrosswordCell, CookieTile>();
        foreach (var cell in Crossword.Cells)
        {
            var tile = CreateTile(cell, pitch * 0.9f);
            allTiles.Add(tile);
            byCell[cell] = tile;
        }
        sortedCookieTiles = Crossword.HintOrder(includeKeyAnswersInSortedTiles).ConvertAll(c => byCell[c]);
    }

    public CookieTile? Find(int cellNumber)
    {
        foreach (var tile in allTiles)
            if (tile.CellNumber == cellNumber) return tile;
        return null;
    }

    public void RevealRange(IEnumerable<int> range)
    {
        foreach (int number in range) Find(number)?.RevealLetter(false);
    }

    internal void NotifyFirstReveal(CookieTile tile) => FirstReveal?.Invoke(tile);

    private CookieTile CreateTile(CrosswordCell cell, float body)
    {
        var node = new Node(TileName) { Position = cell.Position };
        Node.AddChild(node);
        var background = node.AddComponent(new SpriteRenderer(art.CellHidden, CookieArt.CellSize(body)));

        var markerNode = new Node("KeyLetter") { Position = new Vector2(0f, 0f) };
        node.AddChild(markerNode);
        var marker = markerNode.AddComponent(new SpriteRenderer(art.KeyMarker, new Vector2(body * 0.62f)));

        var textNode = new Node("Letter") { Position = new Vector2(0f, body * Rules.LetterCentring.Raise(cell.Letter)) };
        node.AddChild(textNode);
        var text = textNode.AddComponent(new TextNode("", body * 0.56f)
        {
            Color = Palette.CocoaDeep,
            Weight = FontWeight.Bold,
            RightToLeft = true,
            // a larger text size may fill the cell, never spill over it
            Room = new Vector2(body * 0.8f),
        });

        var tile = node.AddComponent(new CookieTile(cell, this)
        {
            background = background,
            keyLetterSprite = marker,
            letterText = text,
            coinSprite = art.Coin,
            backgroundDiscovered = art.CellDiscovered,
        });
        tile.IsKeyLetter = cell.IsKeyLetter;
        return tile;
    }
}
