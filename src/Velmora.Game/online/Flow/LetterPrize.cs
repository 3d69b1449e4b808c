/*
 * Shows one letter of a word as either won or not yet won. Setting Active is the only step: it
 * swaps the background texture and recolours both background and letter together, so the three
 * cannot disagree.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;

namespace Velmora.Game.Online.Flow;

/// <summary>One letter of the VIP word: dim until the wheel awards it, then bright with a little punch.</summary>
public sealed class LetterPrize : Component
{
    public static readonly Rgba ActiveTint = Rgba.FromHex("#FFFFFFFF"), InactiveTint = Rgba.FromHex("#FFFFFF5A");
    public static readonly Rgba ActiveLetter = Rgba.FromHex("#000000FF"), InactiveLetter = Rgba.FromHex("#0000005A");

    public SpriteRenderer bg = null!;
    public ITexture? activeBG, inactiveBG;
    public TextNode letterText = null!;

    private bool _active;

    public string Letter
    {
        get => letterText.Text;
        set => letterText.Text = value;
    }

    /// <summary>
    /// Needs bg and letterText assigned first. The value isn't compared with the old one, so
    /// setting true again repeats the punch; setting false changes the look without animation.
    /// </summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            bg.Texture = value ? activeBG : inactiveBG;
            bg.Tint = value ? ActiveTint : InactiveTint;
            letterText.Color = value ? ActiveLetter : InactiveLetter;
            if (value) Node.TweenPunchScale(new Vector2(1.2f), 0.5f, 10, 1f);
        }
    }
}
