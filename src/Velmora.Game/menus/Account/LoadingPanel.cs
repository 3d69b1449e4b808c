/*
 * Covers its parent popup with a veil, a card and a ring of turning dots while a request is
 * pending. Create builds the nodes and leaves them inactive; Show and Hide then switch the whole
 * subtree and start or kill the rotation. The login and sign-up popups also read IsShown as their
 * sign that a call is still out.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Popups;

namespace Velmora.Game.Menus.Account;

/// <summary>Covers a popup while its call is out, so the player cannot send it twice or edit what is being sent.</summary>
public sealed class LoadingPanel : Component
{
    private const int DotCount = 8;
    private const float SpinSeconds = 1.1f;

    private Node _spinner = null!;
    private TweenHandle _spin;

    public bool IsShown => Node.Active;

    public static LoadingPanel Create(UiKit ui, Node parent)
    {
        var root = UiKit.Child(parent, "LoadingPanel", Vector2.Zero);
        var veil = ui.Picture(root, "Veil", ui.Art.VerticalGradient(8, 64, Palette.Veil.WithAlpha(0.55f), Palette.Veil.WithAlpha(0.7f)),
            PopupArt.ScreenCentre, new Vector2(1080f, 1920f));
        // Same 1080 by 1920 area as the veil, so a tap is caught here rather than by the controls
        // beneath.
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        var card = ui.Panel(root, "Card", PopupArt.ScreenCentre, new Vector2(460f, 420f), Palette.PanelTop, Palette.PanelBottom, 48f,
            border: Palette.Berry.WithAlpha(0.7f));
        var spinner = UiKit.Child(card, "Spinner", new Vector2(0f, -50f));
        for (int i = 0; i < DotCount; i++)
        {
            // Dot 0 sits straight above the centre and each next one 45 degrees on, so dot 2 is at
            // (80, 0). Strength runs from 0.25 to 1, which makes the dots grow from 25.5 to 36.
            float angle = MathF.Tau * i / DotCount;
            // a fading tail makes the turning readable as motion rather than a static ring
            float strength = 0.25f + 0.75f * i / (DotCount - 1);
            var at = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 80f;
            ui.Picture(spinner, "Dot" + i, ui.Art.Disc(64, Rgba.Lerp(Palette.Rose, Palette.Honey, strength).WithAlpha(strength)), at,
                new Vector2(22f + 14f * strength));
        }
        UiKit.Label(card, "Text", AccountStrings.Waiting, new Vector2(0f, 120f), 44f, Palette.Cream, FontWeight.Medium);
        var panel = root.AddComponent(new LoadingPanel { _spinner = spinner });
        root.Active = false;
        return panel;
    }

    public void Show()
    {
        Node.Active = true;
        // A second Show would otherwise leave two endless tweens turning the same node.
        _spin.Kill();
        _spinner.Rotation = 0f;
        _spin = _spinner.TweenRotation(360f, SpinSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).Handle;
    }

    public void Hide()
    {
        _spin.Kill();
        Node.Active = false;
    }
}
