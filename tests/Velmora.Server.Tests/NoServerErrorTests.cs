/*
 * Sends inputs that strain decoding, storage, concurrency and integer range, and expects an
 * orderly answer to each on every backend. The first two tests post raw bodies, because typed
 * input could not carry a bad charset or these escapes exactly as written. The other two use typed
 * calls: one races a single account against itself for a gift code, and one credits an account
 * whose balance is already at the top. Both then read the balance back through a login, so a wrong
 * stored value shows as well as a wrong answer.
 */
using System.Net;
using Velmora.Server.Data;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

/// <summary>Inputs that once ended in a 500: each must get a clear refusal and leave the stored data sound.</summary>
public class NoServerErrorTests
{
    public static TheoryData<string> Backends() => TestServer.Backends();

    // each once answered 500: the JSON reader throws on a charset it cannot decode
    public static TheoryData<string, string> UndecodableCharsets() => Cases.OnEveryBackend(
        "application/json; charset=bogus", "application/json; charset=", "application/json; charset=\"utf-8\"");

    [Theory]
    [MemberData(nameof(UndecodableCharsets))]
    public async Task UndecodableCharset_IsRefusedAsAMediaType(string backend, string contentType)
    {
        await using var server = TestServer.Start(backend);
        // The body is well formed, so the charset is the one reason left to refuse it.
        var (status, body) = await server.PostRawAsync("Account/Register", "{\"UserName\":\"User@x\",\"Password\":\"p\",\"Version\":1}", contentType);

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, status);
        Assert.Contains("\"HasError\":true", body);
    }

    public static TheoryData<string, (string Path, string Body)> BrokenTexts() => Cases.OnEveryBackend(
        ("Data/GetInitialData", "{\"UserToken\":\"{token}\",\"Version\":1,\"ClientCode\":\"c\\u0000\",\"LastStages\":\"\"}"),
        ("Data/GetInitialData", "{\"UserToken\":\"{token}\",\"Version\":1,\"Market\":\"m\",\"LastStages\":\"f04\\u00000001\"}"),
        ("Data/SendData", "{\"UserToken\":\"{token}\",\"LastStages\":\"\\u0000\"}"),
        ("Data/RedeemCode", "{\"UserToken\":\"{token}\",\"Code\":\"A\\u0000B\"}"),
        ("Account/Login", "{\"UserName\":\"Sara\",\"Password\":\"p\\u0000\",\"Version\":1}"),
        ("Account/Register", "{\"UserName\":\"User@x\",\"Password\":\"p\",\"Version\":1,\"ClientCode\":\"a\\u0000b\"}"),
        ("Account/UpdateUser", "{\"UserToken\":\"{token}\",\"UserName\":\"Sara\",\"Password\":\"secret\",\"ReferralCode\":\"\\u0000\",\"DeviceId\":\"d\"}"),
        ("Account/UpdateUser", "{\"UserToken\":\"{token}\",\"UserName\":\"Sara\",\"Password\":\"secret\",\"ReferralCode\":\"\",\"DeviceId\":\"d\\u0000\"}"),
        ("Online/BuyItem", "{\"UserToken\":\"{token}\",\"Type\":\"sticker\\u0000\",\"ItemId\":\"1\"}"),
        ("Online/RespinWheelOfFortune", "{\"UserToken\":\"{token}\",\"Token\":\"\\u0000\"}"),
        ("Online/SendOnlineData", "{\"UserToken\":\"{token}\",\"Data\":\"\\u0000\"}"),
        // a lone surrogate has no UTF-8 form to store
        ("Account/Register", "{\"UserName\":\"\\ud800Sara\",\"Password\":\"p\",\"Version\":1}"),
        ("Account/UpdateUser", "{\"UserToken\":\"{token}\",\"UserName\":\"Sa\\udc00\",\"Password\":\"secret\",\"ReferralCode\":\"\",\"DeviceId\":\"d\"}"),
        ("Data/GetInitialData", "{\"UserToken\":\"{token}\",\"Version\":1,\"ClientCode\":\"\\ud800\",\"LastStages\":\"\"}"));

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public async Task BrokenText_IsRefused(string backend, (string Path, string Body) call)
    {
        await using var server = TestServer.Start(backend);
        // Gives the rows that need one a real token, so they get past the token check to the
        // broken member. It also makes "Sara" an existing account for the login row.
        string token = await server.SignUpAsync("Sara");

        var (status, body) = await server.PostRawAsync(call.Path, call.Body.Replace("{token}", token));

        // The exact status is left open; what counts is that it is not a 500 and that the body
        // reports an error in the game's own form.
        Assert.NotEqual(HttpStatusCode.InternalServerError, status);
        Assert.Contains("\"HasError\":true", body);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task OneAccountRedeemingACodeAtOnce_IsPaidOnce(string backend)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Sara");
        const int rounds = 5;
        // Repeated because a race may not show on a single try. Each round has a new code, since
        // the account has used up the previous one.
        for (int round = 0; round < rounds; round++)
        {
            // 1000 uses against 50 requests: the code cannot run out, so refusals come from the
            // account having redeemed it already.
            await server.Service<GiftCodeStore>().CreateAsync("MANY" + round, 40, 1000, null);
            var answers = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ =>
                server.PostForAsync<RedeemCodeResult>("Data/RedeemCode", new RedeemCodeInput { UserToken = token, Code = "many" + round })));

            // The log lines are put in the failure message because the answers alone would not
            // tell what went wrong on the server.
            Assert.True(answers.All(a => a.Status == HttpStatusCode.OK),
                string.Join('\n', server.Logs.Lines.Where(l => l.Contains("failed"))));
            // One success among the fifty, and the rest must give the specific reason, not just
            // any error.
            Assert.Single(answers, a => !a.Answer.HasError);
            Assert.All(answers.Where(a => a.Answer.HasError), a => Assert.Equal("DuplicateCode", a.Answer.Message));
        }
        var login = await server.PostAsync<LoginResult>("Account/Login", new LoginInput { UserName = "Sara", Password = "secret", Version = 1 });
        // Five rounds of 40 make 200. The account starts from nothing, so a code paid twice would
        // show as a higher sum even if the answers looked right.
        Assert.Equal(40 * rounds, login.LastCoin);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task CreditsAtTheTopOfTheBalance_StopAtItsLimit(string backend)
    {
        await using var server = TestServer.Start(backend);
        await server.Service<GiftCodeStore>().CreateAsync("TOP", 500, 10, null);
        string rich = await server.SignUpAsync("Rich"), other = await server.SignUpAsync("Other");
        // Puts the balance at 2147483647. Adding the code's 500 in 32-bit arithmetic would wrap
        // round to -2147483149.
        await server.InitialDataAsync(rich, coins: int.MaxValue);

        // The redemption must still succeed, although the balance has no room for the coins.
        var redeemed = await server.PostAsync<RedeemCodeResult>("Data/RedeemCode", new RedeemCodeInput { UserToken = rich, Code = "TOP" });
        Assert.False(redeemed.HasError, redeemed.Message);

        // every later call of the account, and of a player drawn against it, still reads it
        await server.InitialDataAsync(rich, coins: int.MaxValue);
        var login = await server.PostAsync<LoginResult>("Account/Login", new LoginInput { UserName = "Rich", Password = "secret", Version = 1 });
        Assert.Equal(int.MaxValue, login.LastCoin);
        // Rich is the one other account signed up here, so drawing it makes the server read the
        // full balance on behalf of another player.
        var opponent = await server.PostAsync<GetOpponentResult>("Online/GetOpponent",
            new GetOpponentInput { UserToken = other, MatchType = Web.Helpers.VelmoraEnums.MatchType.Normal });
        Assert.False(opponent.HasError, opponent.Message);
        Assert.Equal("Rich", opponent.OpponentUserName);
    }
}
