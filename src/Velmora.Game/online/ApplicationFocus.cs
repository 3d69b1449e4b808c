using Velmora.Game.Online.Flow;

namespace Velmora.Game.Online;

/// <summary>
/// Where the platform reports that the game's window gained or lost focus. Only the online mode acts on it:
/// leaving the game during a match forfeits the match.
/// </summary>
public static class ApplicationFocus
{
    public static void Changed(bool focused) => OnlineMenuManager.instance?.OnApplicationFocus(focused);
}
