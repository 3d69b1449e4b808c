using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Menus.Popups;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// The leaderboard popup itself: shown over the menu, closed by its button or, through the menu's back key
/// handling, by <see cref="HandleBack"/>.
/// </summary>
public sealed class Leaderboard : InstanceComponent<Leaderboard>
{
    public LeaderboardScript leaderboardScript = null!;
    public PopupAnimation popupAnimation = null!;

    /// <summary>Raised after the popup opens and after it closes, so the screen beneath can hold its own gestures meanwhile.</summary>
    public event Action? Opened, Closed;

    public bool IsShown => Node.Active;

    public void Show()
    {
        bool wasShown = IsShown;
        Node.Active = true;
        popupAnimation.Play();
        GameManager.instance?.PlayTapClip();
        leaderboardScript.OnShown();
        if (!wasShown) Opened?.Invoke();
    }

    public void Close()
    {
        if (!IsShown) return;
        Node.Active = false;
        GameManager.instance?.PlayTapClip();
        Closed?.Invoke();
    }

    /// <summary>The back key: closes the popup when it is shown; false when there was nothing to close.</summary>
    public bool HandleBack()
    {
        if (!IsShown) return false;
        Close();
        return true;
    }
}
