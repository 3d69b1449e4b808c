/*
 * Wraps the account calls that most tests begin with as extension methods on TestServer.
 * SignUpAsync registers a guest and then names it, and the token it returns identifies the player
 * in later calls.
 */
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

/// <summary>The game's account calls, as the client makes them.</summary>
public static class Players
{
    public const string GuestPassword = "123";

    public static async Task<RegisterResult> RegisterGuestAsync(this TestServer server)
    {
        // The GUID keeps guest names apart, so one server can hold several.
        var answer = await server.PostAsync<RegisterResult>("Account/Register",
            new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = GuestPassword, Version = 1, ClientCode = "c1" });
        Assert.False(answer.HasError, answer.Message);
        return answer;
    }

    /// <summary>A guest, then named: what the sign-up popup does. Returns the token.</summary>
    public static async Task<string> SignUpAsync(this TestServer server, string name, string password = "secret")
    {
        var guest = await server.RegisterGuestAsync();
        var named = await server.PostAsync<UpdateUserResult>("Account/UpdateUser",
            new UpdateUserInput { UserToken = guest.UserToken, UserName = name, Password = password, ReferralCode = "", DeviceId = "d-" + name });
        Assert.False(named.HasError, named.Message);
        // The guest's token stays in use after the naming; the second answer is checked for errors
        // only.
        return guest.UserToken!;
    }

    /// <summary>
    /// Reports coins as the player's balance, which tests use to set it; leaving the argument out
    /// reports 0.
    /// </summary>
    public static Task<GetInitialDataResult> InitialDataAsync(this TestServer server, string token, int coins = 0, string stages = "") =>
        server.PostAsync<GetInitialDataResult>("Data/GetInitialData",
            new GetInitialDataInput { UserToken = token, Version = 1, Market = "cafebazaar", LastCoins = coins, LastStages = stages, ClientCode = "c1" });
}
