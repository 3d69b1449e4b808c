using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;

namespace Velmora.Game.Menus.Account;

/// <summary>A popup's error line: it shows a text and swells once so the eye finds it.</summary>
public sealed class WarningLine(TextNode text) : Component
{
    public const float PulseScale = 1.2f, PulseSeconds = 0.2f;

    private TweenHandle _pulse;

    public string Text => text.Text;

    public bool IsShown => Node.Active;

    public bool Shows(string message) => IsShown && text.Text == message;

    public void Show(string message)
    {
        text.Text = message;
        Node.Active = true;
        _pulse.Kill();
        Node.Scale = Vector2.One;
        _pulse = Node.TweenScale(PulseScale, PulseSeconds)
            .OnComplete(() => _pulse = Node.TweenScale(1f, PulseSeconds).Handle).Handle;
    }

    /// <summary>Shows the message without the swell, for a warning that holds while the player types.</summary>
    public void Hold(string message)
    {
        text.Text = message;
        Node.Active = true;
    }

    public void Hide()
    {
        _pulse.Kill();
        Node.Scale = Vector2.One;
        Node.Active = false;
    }
}
