using Velmora.Game.Core;

namespace Velmora.Game.Web;

/// <summary>
/// The server calls start-up makes. Each call returns at once; the reply is applied to the profile and screens
/// by the call's own handling, on the main thread, and <c>completed</c> runs after that.
/// </summary>
public interface IServerGateway
{
    /// <summary>Registers a guest account for an installation without one; <paramref name="afterSignUp"/> says what follows a success.</summary>
    void AutoSignup(EnumHelpers.AfterSignUpAction afterSignUp, Action<ServerCallOutcome>? completed = null);

    /// <summary>Asks for a token for a stored account that has none.</summary>
    void GetUserToken(Action<ServerCallOutcome>? completed = null);

    /// <summary>Fetches the initial data; <paramref name="gotoOnline"/> opens the online mode when they arrive.</summary>
    void GetInitialData(bool gotoOnline, Action<ServerCallOutcome>? completed = null);
}
