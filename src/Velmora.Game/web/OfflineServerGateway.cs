using Velmora.Game.Core;

namespace Velmora.Game.Web;

/// <summary>The gateway while no game server is configured: every call fails at once and changes nothing.</summary>
public sealed class OfflineServerGateway : IServerGateway
{
    public static readonly ServerCallOutcome NoServer = new(false, "No game server is configured.");

    public void AutoSignup(EnumHelpers.AfterSignUpAction afterSignUp, Action<ServerCallOutcome>? completed = null) => completed?.Invoke(NoServer);

    public void GetUserToken(Action<ServerCallOutcome>? completed = null) => completed?.Invoke(NoServer);

    public void GetInitialData(bool gotoOnline, Action<ServerCallOutcome>? completed = null) => completed?.Invoke(NoServer);
}
