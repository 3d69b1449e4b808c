using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>One letter of a column; <see cref="Index"/> is its row offset inside the column.</summary>
public sealed class JellyTile : Component
{
    private bool _isCorrect;

    public int Index;
    public ITexture? correctSprite;
    public TextNode? TileText;
    public SpriteRenderer? body;
    /// <summary>A tick on a solved tile, for the colour-blind sets where its colour alone may not show it.</summary>
    public Node? correctCue;

    public string Text
    {
        get => TileText?.Text ?? "";
        set
        {
            if (TileText is not null) TileText.Text = value;
        }
    }

    /// <summary>Writing it, whatever the value, puts on the solved look.</summary>
    public bool IsCorrect
    {
        get => _isCorrect;
        set
        {
            _isCorrect = value;
            if (body is not null && correctSprite is not null) body.Texture = correctSprite;
            if (correctCue is not null) correctCue.Active = ColourScheme.instance.ShapeCues;
        }
    }
}
