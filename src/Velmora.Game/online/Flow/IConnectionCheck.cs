using Velmora.Game.Device;

namespace Velmora.Game.Online.Flow;

/// <summary>Checks in the background that the server can be reached; exactly one action then runs on the main thread.</summary>
public interface IConnectionCheck
{
    void Check(Action success, Action failed);
}

public sealed class InternetConnectionCheck(InternetConnection connection) : IConnectionCheck
{
    public void Check(Action success, Action failed) => connection.HasOnlineConnection(success, failed);
}
