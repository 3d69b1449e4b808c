using Velmora.Game.Core;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using static Velmora.Game.Tests.Web.HostileServer;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Tests.Web;

/// <summary>
/// The real client against a server that misbehaves on every call: whatever it does, each call ends in time with
/// its failure shown, nothing is sent again and again, the game holds no more than the answer cap, and the player's
/// account and counts stay as they were.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class HostileServerTests
{
    private const string Complete = """
        {"HasError":false,"Message":"Successful","UserToken":"t-9","OnlineConfig":{},"Leaderboard":{},"Key":"k","WheelOfFortune":{}}
        """;

    public static TheoryData<string> Cases() => new(Behaviours.Keys);

    private static readonly Dictionary<string, Func<string, Reply>> Behaviours = new()
    {
        ["endless body"] = _ => new Reply(Act.EndlessBody),
        ["reset on every connection"] = _ => new Reply(Act.Reset),
        ["slow drip"] = _ => new Reply(Act.SlowDrip),
        ["2 MiB answer"] = _ => Reply.Ok(Complete.TrimEnd()[..^1] + ",\"Padding\":\"" + new string('x', 2 << 20) + "\"}"),
        ["500 with a success body"] = _ => new Reply(Act.Answer, Complete, 500),
        ["empty success"] = _ => Reply.Ok("""{"HasError":false}"""),
        ["null members"] = _ => Reply.Ok("""
            {"HasError":false,"Message":null,"UserToken":null,"OnlineConfig":null,"Leaderboard":null,"Key":null,"ReferralCode":null}
            """),
        ["wrong types"] = _ => Reply.Ok("""{"HasError":false,"Message":7,"UserToken":[],"OnlineConfig":"x","Cookies":"lots","Key":{}}"""),
        ["not JSON"] = _ => Reply.Ok("<html><body>502 Bad Gateway</body></html>"),
        ["deep nesting"] = _ => Reply.Ok("{\"HasError\":false,\"OnlineConfig\":" + new string('[', 5000) + new string(']', 5000) + "}"),
        // the account is "gone" on every call, but the confirming sign-in cannot get through: nothing is forgotten
        ["UserNotFound, sign-in unreachable"] = path => path == "/api/Account/Login"
            ? new Reply(Act.Reset)
            : Reply.Ok("""{"HasError":true,"Message":"UserNotFound"}"""),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task AHostileServer_CannotStopFloodOrGrowTheGame_NorTakeTheAccount(string behaviour)
    {
        await using var server = new HostileServer(Behaviours[behaviour]);
        using var web = new WebWorld(timeout: TimeSpan.FromSeconds(2), baseUrl: server.BaseUrl);
        web.World.EnterScene(SceneNames.MainMenu);
        web.SignIn("sara", "tok-1");
        web.Game.player.CoinCount = 100;
        web.Game.player.VelmoraCount = 20;
        var ended = new List<string>();

        // every call that puts a "please wait" on screen, all out at once
        web.Gateway.GetInitialData(gotoOnline: true, o => ended.Add($"InitialData:{o.Succeeded}"));
        web.Gateway.Leaderboard.GetLeaderboard(o => ended.Add($"Leaderboard:{o.Succeeded}"));
        web.Gateway.Account.UpdateUser(new("sara2", "pw2"), isLeaderboard: false);
        web.Gateway.Account.Login(new("sara", "pw"));
        web.Gateway.Opponent.GetOpponent(MatchType.Normal);
        web.Gateway.RedeemCode.RedeemCode("NOROOZ");
        var started = DateTime.UtcNow;
        web.Settle();
        var took = DateTime.UtcNow - started;
        int sent = server.Requests;
        await Task.Delay(500);
        web.World.Host.MainThread.Drain();

        Assert.True(took < TimeSpan.FromSeconds(5), $"the calls took {took}");
        Assert.Equal(["InitialData:False", "Leaderboard:False"], ended.Order());
        var shown = web.Screens.Calls;
        Assert.Contains(shown, c => c.StartsWith("Sorry:", StringComparison.Ordinal));          // online button and match search
        Assert.Contains(shown, c => c.StartsWith("SignupFailed:", StringComparison.Ordinal));
        Assert.Contains(shown, c => c.StartsWith("LoginFailed:", StringComparison.Ordinal));
        Assert.Contains("HideOnlineLoading", shown);
        Assert.DoesNotContain(shown, c => c is "LoadOnlineMode" or "OpponentFound" or "SignupSucceeded" or "LoginSucceeded");
        // six calls and at most one confirming sign-in; nothing more once they ended
        Assert.InRange(sent, 6, 7);
        Assert.Equal(sent, server.Requests);
        // the game reads at most 1 MiB a call; the rest of what an endless server pushes is what the two sockets' buffers
        // hold (about 4 MB a call here), against 5 GB in two seconds when answers were read to their end
        Assert.True(server.BytesWritten < 64L << 20, $"the game let the server write {server.BytesWritten} bytes");
        var p = web.Game.player;
        Assert.Equal(("sara", "pw", "tok-1", 100, 20), (p.UserName, p.Password, web.Game.playerExtra.UserToken, p.CoinCount, p.VelmoraCount));
    }
}
