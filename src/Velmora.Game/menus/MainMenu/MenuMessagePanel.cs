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
    public Node okButton = null!, retryButton = null!;

    private Action? _retry;

    public bool IsShown => Node.Active;

    /// <param name="retry">When given, a retry button beside the OK one closes the notice and runs it.</param>
    public void Show(string text, Action? retry = null)
    {
        messageText.Text = text;
        SetRetry(retry);
        Node.Active = true;
        card.Scale = new System.Numerics.Vector2(0.6f);
        card.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        GameManager.instance?.PlayFailClip();
    }

    public const float RetryOffset = 220f;

    /// <summary>Adds (or with null removes) the retry button on the notice as it stands.</summary>
    public void SetRetry(Action? retry)
    {
        _retry = retry;
        retryButton.Active = retry is not null;
        okButton.Position = okButton.Position with { X = retry is null ? 0f : RetryOffset };
        retryButton.Position = retryButton.Position with { X = -RetryOffset };
    }

    public void Retry()
    {
        var retry = _retry;
        Hide();
        retry?.Invoke();
    }

    public void Hide()
    {
        if (!Node.Active) return;
        Node.Active = false;
        GameManager.instance?.PlayTapClip();
    }
}
