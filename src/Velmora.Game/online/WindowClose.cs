using Velmora.Game.Online.Flow;

namespace Velmora.Game.Online;

/// <summary>
/// Where the platform asks whether the player may close the game's window now. Only the online mode holds it:
/// closing during a match asks first, since it forfeits the match.
/// </summary>
public static class WindowClose
{
    public static bool MayClose() => OnlineMenuManager.instance?.MayCloseWindow() ?? true;
}
