using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Ui;

/// <summary>
/// Makes its node clickable: pressing it (through a collider on the node or below it) shrinks the node to
/// <see cref="PressedScale"/>, and releasing while the pointer is still over the node raises <see cref="OnClick"/>.
/// Releasing elsewhere cancels the click. A button that is not <see cref="Interactable"/> ignores presses.
/// </summary>
public sealed class Button(GestureService gestures) : Component
{
    private Vector2 _restScale;
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Scale factor applied while the button is held down.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool IsPressed => _pressed;

    public event Action? OnClick;

    protected internal override void Awake()
    {
        gestures.Subscribe(GestureKind.Press, OnPress);
        gestures.Subscribe(GestureKind.Release, OnRelease);
        gestures.Focus.Register(this);
    }

    protected internal override void OnDestroy()
    {
        gestures.Unsubscribe(GestureKind.Press, OnPress);
        gestures.Unsubscribe(GestureKind.Release, OnRelease);
        gestures.Focus.Unregister(this);
    }

    /// <summary>Raises <see cref="OnClick"/> as a click would, if the button can be clicked now.</summary>
    public void Click()
    {
        if (CanClick) OnClick?.Invoke();
    }

    /// <summary>Whether a click would do anything now.</summary>
    public bool CanClick => Interactable && Enabled && !IsDestroyed && Node.ActiveInHierarchy && !Node.IsDestroyed;

    private void OnPress(GestureEvent e)
    {
        if (_pressed || !CanClick || !Owns(e.Picked)) return;
        _pressed = true;
        _restScale = Node.Scale;
        Node.Scale = _restScale * PressedScale;
    }

    private void OnRelease(GestureEvent e)
    {
        if (!_pressed) return;
        _pressed = false;
        Node.Scale = _restScale;
        if (Owns(gestures.NodeUnder(e.ScreenPosition))) Click();
    }

    /// <summary>Whether a click on <paramref name="hit"/> is a click on this button.</summary>
    // a picture or label child carrying the collider still belongs to the button
    public bool Owns(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, Node)) return true;
            if (n.GetComponent<Button>() is not null) return false; // a nested button takes its own clicks
        }
        return false;
    }
}
