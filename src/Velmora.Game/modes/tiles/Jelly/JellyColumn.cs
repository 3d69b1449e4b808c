using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>
/// A column of letters that slides up and down. Tiles sit one row apart in the column's own space (the column
/// template is scaled to the row spacing), bottom tile first; the tile on the centre row is <see cref="activeTile"/>.
/// </summary>
public sealed class JellyColumn : Component
{
    public const string ColumnTag = "JellyColumn";

    public List<char> CharList = [];
    public Func<Node, JellyTile>? jellyTilePrefab;
    public int columnIndex;
    public readonly List<JellyTile> allTiles = [];
    public JellyTile? activeTile;
    public Node? upArrow;
    public Node? downArrow;
    /// <summary>The jelly tube behind the tiles, stretched to the column's length.</summary>
    public SpriteRenderer? tube;
    public JellyContainer? container;
    public JellyArt? art;

    public void SetCharacters()
    {
        foreach (var tile in allTiles) tile.Node.Destroy();
        allTiles.Clear();

        int count = CharList.Count, start = JellyRows.StartIndex(count);
        for (int i = 0; i < count; i++)
        {
            int a = start + i;
            var tile = jellyTilePrefab!(Node);
            tile.Node.Position = new Vector2(0f, a);
            tile.Text = CharList[i].ToString();
            tile.Index = a;
            allTiles.Add(tile);
        }
        if (upArrow is not null) upArrow.Position = upArrow.Position with { Y = start - 1 };
        if (downArrow is not null) downArrow.Position = downArrow.Position with { Y = start + count };
        FitToLength(start, count);
        GetActiveTile();
    }

    public JellyTile? GetActiveTile()
    {
        int key = FindIndexByPositionY();
        activeTile = null;
        foreach (var tile in allTiles)
            if (tile.Index == -key) { activeTile = tile; break; }
        return activeTile;
    }

    public int FindIndexByPositionY() =>
        container is null ? 0 : JellyRows.KeyAt(container.referenceYs, Node.WorldPosition.Y);

    /// <summary>A soft squash and stretch, as jelly does when it comes to rest.</summary>
    public void Wobble()
    {
        StopWobble();
        Node.TweenPunchScale(new Vector2(0.06f, -0.08f), 0.45f, vibrato: 6, elasticity: 0.6f);
    }

    /// <summary>Ends a running wobble or pop-in at the column's rest scale.</summary>
    public void StopWobble() => Node.KillTweens(complete: true);

    private void FitToLength(int start, int count)
    {
        // the tube and the touch area run from arrow to arrow so the whole column can be grabbed
        float centre = start + (count - 1) / 2f;
        if (tube is not null)
        {
            tube.Node.Position = new Vector2(0f, centre);
            art?.FitTube(this);
        }
        if (Node.GetComponent<RectCollider>() is { } collider)
        {
            collider.Size = collider.Size with { Y = count + 2f };
            collider.Offset = new Vector2(0f, centre);
        }
    }
}
