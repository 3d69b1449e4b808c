using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles;

/// <summary>One letter tile of the board: its letter, its place in tile order and its home cell.</summary>
public sealed class Donut(TextNode donutText, SpriteRenderer body, ITexture looseSprite, ITexture fixedSprite) : Component
{
    private bool _isFixed;

    public TextNode donutText { get; } = donutText;

    /// <summary>The look of a fixed tile (the board hands in the Donut or the Bonza one).</summary>
    public ITexture fixedDonutSprite { get; set; } = fixedSprite;

    public ITexture looseDonutSprite { get; } = looseSprite;

    /// <summary>A lock on a fixed tile, for the colour-blind sets where its colour alone may not show it.</summary>
    public Node? fixedCue { get; set; }

    public string text
    {
        get => donutText.Text;
        set => donutText.Text = value;
    }

    /// <summary>One-based tile position: the cell it stands on and the letter that belongs there.</summary>
    public int Index { get; set; }

    /// <summary>The tile's home position in world space.</summary>
    public Vector2 FixedPosition { get; set; }

    /// <summary>The running move of this tile, so a new grab can cancel it.</summary>
    public TweenHandle moveTween { get; set; }

    public DonutDrag? Drag => Node.GetComponent<DonutDrag>();

    public bool Isfixed
    {
        get => _isFixed;
        set
        {
            _isFixed = value;
            Node.Color = Rgba.White;
            if (fixedCue is not null) fixedCue.Active = value && ColourScheme.instance.ShapeCues;
            if (value)
            {
                body.Texture = fixedDonutSprite;
                Drag?.Unsubscribe();
            }
            else
            {
                Drag?.EnableDrag();
            }
        }
    }

    /// <summary>A loose tile shows the loose look again (a found word's letter that had to give way).</summary>
    public void ShowLooseLook()
    {
        body.Texture = looseDonutSprite;
        if (fixedCue is not null) fixedCue.Active = false;
    }
}
