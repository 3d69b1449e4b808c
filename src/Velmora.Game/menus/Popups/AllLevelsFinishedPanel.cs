/*
 * Builds and shows the notice that a section has no levels left. Create lays out the whole popup
 * once and attaches this component to its root; Show and Hide then only switch that root on and
 * off. Closing is left to the action given to Create, which the OK button receives.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Popups;

/// <summary>Tells the player every level of the section is done.</summary>
public sealed class AllLevelsFinishedPanel : Component
{
    public PopupAnimation popupAnimation = null!;

    public bool IsShown => Node.Active;

    public static AllLevelsFinishedPanel Create(UiKit ui, Node parent, Action close)
    {
        var root = PopupArt.Root(ui, parent, "AllLevelsFinishedPanel");
        var size = new Vector2(880f, 900f);
        var (panel, pop) = PopupArt.Frame(ui, root, size, PopupTexts.AllLevelsFinishedTitle, Palette.Mint, Palette.MintDeep);
        var stars = UiKit.Child(panel, "Stars", new Vector2(0f, -200f));
        // i runs -1, 0, 1: the outer stars sit 170 to each side, 30 lower and smaller, and the
        // pulses start at 0, 0.2 and 0.4 s, so they ripple across.
        for (int i = -1; i <= 1; i++)
        {
            var star = ui.Picture(stars, "Star", ui.Art.Star(128, Palette.Honey), new Vector2(i * 170f, MathF.Abs(i) * 30f),
                new Vector2(i == 0 ? 200f : 150f));
            star.TweenScale(1.12f, 0.7f).SetEase(Ease.InOutSine).SetDelay(0.2f * (i + 1)).SetLoops(-1, LoopType.Yoyo);
        }
        var message = UiKit.Label(panel, "Message", PopupTexts.AllLevelsFinished, new Vector2(0f, -85f), 52f, Palette.Cream, FontWeight.Medium,
            boxWidth: 780f);
        // hangs under the stars; a larger text size wraps downwards and gives way before the button
        message.Pivot = new Vector2(0.5f, 0f);
        // From -85 this room ends at 245, 20 above the button's top edge (centre 335, half height
        // 70).
        message.Room = new Vector2(780f, 330f);
        ui.Button(panel, "Ok", new Vector2(0f, size.Y / 2f - 115f), new Vector2(420f, 140f), Palette.Mint, Palette.MintDeep,
            PopupTexts.Ok, 60f, close);
        return root.AddComponent(new AllLevelsFinishedPanel { popupAnimation = pop });
    }

    public void Show()
    {
        // There is no check for being open already, so a repeated call plays the animation again.
        Node.Active = true;
        popupAnimation.Play();
    }

    public void Hide() => Node.Active = false;
}
