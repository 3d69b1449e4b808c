/*
 * Exercises sign-up, login, tokens and referrals over HTTP against a test server, and looks into
 * its stores where the answer alone is not enough. Most tests run once per database backend, with
 * rows from TestServer or crossed with cases by Cases.OnEveryBackend. Each test starts its own
 * server, so names such as Sara can be reused. Game errors arrive as a Message with HasError set,
 * so the tests read the body and not just the HTTP status.
 */
using System.Net;
using Velmora.Server.Data;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

public class AccountTests
{
    public static TheoryData<string> Backends() => TestServer.Backends();

    /// <summary>
    /// A null Error marks the row that must succeed; the others name the message expected in the
    /// answer.
    /// </summary>
    public static TheoryData<string, (string Name, string Password, string? Error)> LoginCases() => Cases.OnEveryBackend<(string, string, string?)>(
        ("Sara", "secret", null),
        ("Sara", "wrong", "UserNotFound"),
        ("sara", "secret", "UserNotFound"),   // names are exact
        ("Nobody", "secret", "UserNotFound"),
        ("Sara", "", "UserNotFound"));

    [Theory]
    [MemberData(nameof(LoginCases))]
    public async Task Login_AfterSignUp_NeedsTheExactNameAndPassword(string backend, (string Name, string Password, string? Error) row)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Sara", "secret");
        // Stores values that a new account would not have, so the login below can prove it
        // returned this account's progress.
        await server.InitialDataAsync(token, coins: 420, stages: "f040012");

        var login = await server.PostAsync<LoginResult>("Account/Login",
            new LoginInput { UserName = row.Name, Password = row.Password, Version = 1, ClientCode = "other-device" });

        Assert.Equal(row.Error is not null, login.HasError);
        if (row.Error is not null)
        {
            // A wrong password gives the same message as an unknown name, so the answer does not
            // reveal which of the two was wrong.
            Assert.Equal(row.Error, login.Message);
            Assert.Null(login.UserToken);
            return;
        }
        // The second device gets the coins and stages saved through the first one's token.
        Assert.Equal((420, "f040012"), (login.LastCoin, login.LastStages));
        Assert.NotNull(login.RegistrationDate);
        // the new device's token works alongside the first one
        Assert.False((await server.InitialDataAsync(login.UserToken!)).HasError);
        Assert.False((await server.InitialDataAsync(token)).HasError);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task SignUp_TakenName_IsRefusedAndLeavesTheGuestAsItWas(string backend)
    {
        await using var server = TestServer.Start(backend);
        await server.SignUpAsync("Reza");
        var guest = await server.RegisterGuestAsync();

        // The name is tried by both routes: a guest renaming itself here, and a direct
        // registration below.
        var clash = await server.PostAsync<UpdateUserResult>("Account/UpdateUser",
            new UpdateUserInput { UserToken = guest.UserToken, UserName = "Reza", Password = "other", DeviceId = "d" });
        var again = await server.PostAsync<RegisterResult>("Account/Register",
            new RegisterInput { UserName = "Reza", Password = "x", Version = 1 });

        Assert.Equal(("DuplicateUserName", "DuplicateUserName"), (clash.Message, again.Message));
        // The name must still lead to an account that is not a guest.
        var account = await server.Service<AccountStore>().FindByNameAsync("Reza");
        Assert.NotNull(account);
        Assert.False(account.IsGuest);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Passwords_AndTokens_AreStoredOnlyAsDigests(string backend)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Mina", "hunter2-very-secret");
        // Sends the password through the login path as well, so the log check below covers both
        // sign-up and login.
        await server.PostAsync<LoginResult>("Account/Login", new LoginInput { UserName = "Mina", Password = "hunter2-very-secret", Version = 1 });

        var db = server.Service<Database>();
        var stored = await db.WithConnectionAsync(async c =>
        {
            // Reads the columns with plain SQL, so the test sees what is really in the tables and
            // not what a store returns.
            var hashes = await new Sql(c, "SELECT password_hash FROM accounts").ListAsync(r => r.GetString(0));
            var tokens = await new Sql(c, "SELECT token_hash FROM tokens").ListAsync(r => r.GetString(0));
            return hashes.Concat(tokens).ToList();
        });
        // Contains also catches a secret embedded in a longer value, and "hunter2" catches a part
        // of the password. The guest password is compared as a whole value.
        Assert.DoesNotContain(stored, s => s.Contains("hunter2") || s.Contains(token) || s == Players.GuestPassword);
        Assert.DoesNotContain(server.Logs.Lines, l => l.Contains("hunter2") || l.Contains(token));
    }

    /// <summary>
    /// Gives eight rows per backend. Register and Login are left out because they are how a client
    /// gets a token. The paths are listed by hand, so a new call that needs a token is covered only
    /// once it is added here.
    /// </summary>
    public static TheoryData<string, string> TokenCalls()
    {
        var data = new TheoryData<string, string>();
        string[] paths = ["Data/GetInitialData", "Data/SendData", "Data/RedeemCode", "Account/UpdateUser",
            "Online/GetOpponent", "Online/SendOnlineData", "Online/BuyItem", "Online/RespinWheelOfFortune"];
        foreach (string backend in TestServer.BackendNames()) foreach (string path in paths) data.Add(backend, path);
        return data;
    }

    [Theory]
    [MemberData(nameof(TokenCalls))]
    public async Task EveryCallButSignIn_NeedsAKnownToken(string backend, string path)
    {
        await using var server = TestServer.Start(backend);
        // The same small body goes to every path, without the fields a call may need, so the token
        // has to be judged before the rest of the input.
        var (missingStatus, missing) = await server.PostRawAsync(path, """{"UserToken":null,"Version":1}""");
        var (unknownStatus, unknown) = await server.PostRawAsync(path, """{"UserToken":"not-a-token","Version":1}""");

        // Refusals come with status 200; the error is in the body.
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (missingStatus, unknownStatus));
        // Matching raw text also fixes the property names, their order and the absence of spaces.
        // A null token and an unknown one have different messages.
        Assert.Contains("\"Message\":\"InvalidToken\",\"HasError\":true", missing);
        Assert.Contains("\"Message\":\"UserNotFound\",\"HasError\":true", unknown);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Referral_PaysTheFriendOncePerDevice(string backend)
    {
        await using var server = TestServer.Start(backend);
        string friendToken = await server.SignUpAsync("Friend");
        string code = (await server.InitialDataAsync(friendToken)).ReferralCode!;

        // Registers a new guest for each call, so only the name, code and device differ between
        // the attempts.
        async Task<UpdateUserResult> SignUpWith(string name, string referral, string device)
        {
            var guest = await server.RegisterGuestAsync();
            return await server.PostAsync<UpdateUserResult>("Account/UpdateUser", new UpdateUserInput
            {
                UserToken = guest.UserToken, UserName = name, Password = "pw", ReferralCode = referral, DeviceId = device,
            });
        }

        // The code is sent in lower case and must still count.
        var first = await SignUpWith("Newcomer", code.ToLowerInvariant(), "device-1");
        // A device that was already used does not block the sign-up; it only makes the referral
        // invalid. An unknown code, tried next, fails the whole call.
        var sameDevice = await SignUpWith("Second", code, "device-1");
        var unknown = await SignUpWith("Third", "NOCODE9", "device-2");

        Assert.True(first is { HasError: false, IsReferralCodeValid: true });
        Assert.True(sameDevice is { HasError: false, IsReferralCodeValid: false, Message: "DuplicateDeviceId" });
        Assert.True(unknown is { HasError: true, Message: "InvalidReferralCode" });
        // a refused code changes nothing: the name was not taken
        Assert.Null(await server.Service<AccountStore>().FindByNameAsync("Third"));

        // Reading the initial data hands over the waiting referral coins, so the second read finds
        // none. Second is absent because it shared device-1.
        var paid = await server.InitialDataAsync(friendToken);
        var later = await server.InitialDataAsync(friendToken);
        Assert.Equal(["Newcomer"], paid.ReferralCoins!.Select(r => r.UserName));
        Assert.Empty(later.ReferralCoins!);
    }

    [Fact]
    public async Task SignIn_IsRateLimitedPerClient()
    {
        // Lowers the limit to three so that four calls are enough to pass it.
        await using var server = TestServer.Start(settings: new Dictionary<string, string> { ["RateLimit:SignInPerMinute"] = "3" });
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 4; i++)
            statuses.Add((await server.PostRawAsync("Account/Login", """{"UserName":"a","Password":"b","Version":1,"ClientCode":null}""")).Status);

        // The first three logins fail for lack of such an account but still answer 200 and use up
        // the limit; the fourth is stopped with 429.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], statuses);
    }
}
