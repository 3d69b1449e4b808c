using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>A notice over the menu with one button to dismiss it: why something cannot be done right now.</summary>
public sealed class MenuMessagePanel : Component
{
    public TextNode messageText = null!;
    public Node card = null!;

    public bool IsShown => Node.Active;

    public void Show(string text)
    {
        messageText.Text = text;
        Node.Active = true;
        card.Scale = new System.Numerics.Vector2(0.6f);
        card.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        GameManager.instance?.PlayFailClip();
    }

    public void Hide()
    {
        if (!Node.Active) return;
        Node.Active = false;
        GameManager.instance?.PlayTapClip();
    }
}
