/*
 * Sets each assigned lock badge from GameManager's lock state when SetLocks is called; nothing
 * here watches for changes, so it must be called again after a mode is unlocked.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>The lock badges of the mode buttons: each shows exactly while its mode is locked.</summary>
public sealed class LockScript : Component
{
    public Node? Donut1_Lock;
    public Node? Donut2_Lock;
    public Node? Bonza_Lock;
    public Node? Cookie_Lock;
    public Node? Jelly_Lock;

    public void SetLocks()
    {
        // Without a GameManager the badges keep their current state.
        if (GameManager.instance is not { } manager) return;
        Show(Donut1_Lock, manager.isModeLocked(GameplayModes.DonutMode_1));
        Show(Donut2_Lock, manager.isModeLocked(GameplayModes.DonutMode_2));
        Show(Bonza_Lock, manager.isModeLocked(GameplayModes.BonzaMode));
        Show(Cookie_Lock, manager.isModeLocked(GameplayModes.CookieMode));
        Show(Jelly_Lock, manager.isModeLocked(GameplayModes.JellyMode));
    }

    private static void Show(Node? badge, bool locked)
    {
        if (badge is null) return;
        // Read before Active is overwritten, so the punch plays only when a badge goes from hidden
        // to shown and not on each refresh.
        bool appearing = locked && !badge.Active;
        badge.Active = locked;
        if (appearing) badge.TweenPunchScale(new System.Numerics.Vector2(0.25f), 0.4f);
    }
}
