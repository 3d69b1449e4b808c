/*
 * Drives one board cell's look from its CrosswordCell, which holds the letter, the discovered flag
 * and the bonus flag. The text, sprites and textures are assigned from outside and have to be set
 * before a reveal. RevealLetter is the animated way in and tells the board about a first reveal,
 * while SetLetter shows the letter at once, with neither movement nor notice to the board.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Modes.Cookie;

/// <summary>One crossword cell on the board: hidden, then its letter shown with a grow-and-bounce.</summary>
public sealed class CookieTile(CrosswordCell cell, TileManager board) : Component
{
    public TextNode letterText = null!;
    public SpriteRenderer background = null!;
    /// <summary>The bonus marker; its second face is <see cref="coinSprite"/>.</summary>
    public SpriteRenderer keyLetterSprite = null!;
    public ITexture coinSprite = null!;
    public ITexture backgroundDiscovered = null!;

    public CrosswordCell Cell { get; } = cell;

    public int CellNumber => Cell.CellNumber;

    public string letter => Cell.Letter;

    public bool isDiscovered => Cell.IsDiscovered;

    public bool IsKeyLetter
    {
        get => Cell.IsKeyLetter;
        set
        {
            Cell.IsKeyLetter = value;
            // The marker shows only on an undiscovered cell, so flagging a revealed one changes
            // the flag but keeps the marker hidden.
            keyLetterSprite.Node.Active = value && !Cell.IsDiscovered;
        }
    }

    public void RevealLetter(bool isKeyLetterFirstTime)
    {
        // Has to run before the flag is set below, or the board would not hear of a first reveal.
        if (!Cell.IsDiscovered) board.NotifyFirstReveal(this);
        Cell.IsDiscovered = true;

        var marker = keyLetterSprite.Node;
        // The cell already counts as discovered here, but its letter appears only after the two
        // 0.3 s half turns, at 0.6 s; the marker then flies for 0.5 s and hides.
        if (isKeyLetterFirstTime && marker.Active)
        {
            // the 2D marker turns on its vertical axis by squeezing its width to nothing and back
            var face = marker.Scale;
            var runner = Node.Tweens();
            var turn = runner.Sequence();
            turn.Append(marker.TweenScale(new Vector2(0.01f, face.Y), 0.3f).SetEase(Ease.Linear))
                .AppendCallback(() => keyLetterSprite.Texture = coinSprite)
                .Append(marker.TweenScale(face, 0.3f).SetEase(Ease.Linear))
                .AppendCallback(() =>
                {
                    ShowLetter();
                    marker.TweenPosition(board.coinContainerPosition, 0.5f).SetEase(Ease.InCirc)
                        .OnComplete(() => marker.Active = false);
                });
            return;
        }
        // The marker shrinks away over 0.5 s while the letter appears at once, with no coin face
        // or flight.
        if (marker.Active && Cell.IsKeyLetter)
        {
            marker.TweenScale(0.01f, 0.5f).OnComplete(() => marker.Active = false);
            ShowLetter();
            return;
        }
        marker.Active = false;
        ShowLetter();
    }

    public void SetLetter()
    {
        Cell.IsDiscovered = true;
        background.Tint = Rgba.White;
        background.Texture = backgroundDiscovered;
        letterText.Text = Cell.Letter;
    }

    private void ShowLetter()
    {
        SetLetter();
        var text = letterText.Node;
        var rest = text.Scale;
        text.KillTweens();
        var runner = Node.Tweens();
        runner.Sequence()
            .Append(text.TweenScale(rest * 2f, 0.2f).SetEase(Ease.Linear))
            .Append(text.TweenScale(rest, 0.9f).SetEase(Ease.OutBounce));
    }
}
