using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// The mouse wheel on a paged list: a notch away from the player turns back a page, towards the player on, each
/// through the list's own page button, so the wheel does nothing the button could not (at the first page, under a
/// popup, while the list is shut).
/// </summary>
public sealed class WheelPaging(InputRouter input, FocusNavigator focus, Button back, Button forward) : Component
{
    protected override void Awake() => input.WheelScrolled += OnWheel;

    protected override void OnDestroy() => input.WheelScrolled -= OnWheel;

    private void OnWheel(float notches)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy) return;
        var button = notches > 0f ? back : forward;
        if (focus.IsReachable(button)) button.Click();
    }
}
