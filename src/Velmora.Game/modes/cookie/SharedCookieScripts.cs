/*
 * Toggles two scene nodes, and passes a yes to rating on to the collaborators and then the
 * progress store.
 */
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Device;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Modes.Cookie;

/// <summary>The scene's rate-the-game prompt and its rewarded-video button.</summary>
public sealed class SharedCookieScripts(CookieProgressStore store, ICookieCollaborators collaborators, IAnalyticsService analytics)
    : InstanceComponent<SharedCookieScripts>
{
    /// <summary>
    /// Both nodes start null and must be assigned before any method here runs.
    /// </summary>
    public Node ratePanel = null!;
    public Node videoButton = null!;

    public void ShowRatePopup() => ratePanel.Active = true;

    public void CloseRatePopup() => ratePanel.Active = false;

    /// <summary>
    /// Only hides the panel; unlike RateYes, it records nothing in the store.
    /// </summary>
    public void RateNo() => ratePanel.Active = false;

    public void RateYes()
    {
        ratePanel.Active = false;
        collaborators.OpenStorePage();
        store.AcceptRatePrompt();
    }

    public void EnableVideoButton(bool isActive)
    {
        videoButton.Active = isActive;
        // Sent on each call with true, even if the button is already active.
        if (isActive) analytics.CustomEvent("AdEnabled");
    }
}
