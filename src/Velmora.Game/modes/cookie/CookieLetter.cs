using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Cookie;

/// <summary>A round letter piece of the ring; its look changes with how the last word went.</summary>
public sealed class CookieLetter(CookieArt art) : Component
{
    public const string Tag = "CookieLetter";

    private char _letter;

    public TextNode LetterText = null!;
    public SpriteRenderer body = null!;
    public SpriteRenderer rim = null!;
    public CircleCollider collider = null!;
    /// <summary>The look's shape, shown when the colours alone may not tell the looks apart.</summary>
    public SpriteRenderer? cue;

    /// <summary>Place in the ring order.</summary>
    public int Index { get; set; }

    public bool IsActive { get; set; }

    public char Letter
    {
        get => _letter;
        set
        {
            _letter = value;
            LetterText.Text = value.ToString();
        }
    }

    public void SetLook(CookieArt.PieceLook look)
    {
        body.Texture = art.Piece(look);
        rim.Texture = art.PieceRim(look);
        LetterText.Color = CookieArt.PieceTextColor(look);
        if (cue is null) return;
        var shape = ColourScheme.instance.ShapeCues ? CookieArt.PieceCue(look) : CueShape.None;
        cue.Node.Active = shape != CueShape.None;
        if (shape != CueShape.None) cue.Texture = art.Cache.Cue(96, shape);
    }
}
