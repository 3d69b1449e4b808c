/*
 * Tests how fresh the leaderboards are, and how a client reset demanded by the operator reaches
 * the game. The shared top list is held for a second, while a player's own rows are current; the
 * test clock makes that difference visible. The reset test runs the admin command against the live
 * server's database, then reads answers until the demand has been used up.
 */
using Velmora.Server.Admin;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

public class LeaderboardTests
{
    public static TheoryData<string> Backends() => TestServer.Backends();

    /// <summary>
    /// One call both saves the stages and returns the boards, so the answer can already include the
    /// score just sent.
    /// </summary>
    private static Task<SendDataResult> BoardsAsync(TestServer server, string token, string stages) =>
        server.PostAsync<SendDataResult>("Data/SendData", new SendDataInput { UserToken = token, IsLeaderboard = true, LastStages = stages });

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task SharedTopIsHeldForASecond_WhileOwnRowsAndRanksAreCurrent(string backend)
    {
        await using var server = TestServer.Start(backend);
        string first = await server.SignUpAsync("First"), second = await server.SignUpAsync("Second");
        await server.InitialDataAsync(first, stages: "f040010");
        // This first request fills the held top list while First has 10 and Second has 2.
        await BoardsAsync(server, second, "f040002");

        // Second overtakes First: its own rows show it at once, the shared top only once the held copy expires
        var soon = await BoardsAsync(server, second, "f040030");
        // Exactly one second is enough for the held copy to expire.
        server.Time.Advance(TimeSpan.FromSeconds(1));
        var later = await BoardsAsync(server, second, "f040030");

        static IEnumerable<(string?, long)> Top(SendDataResult r) => r.Leaderboard!.TopUsersLeaderboard!.Select(u => (u.DisplayName, u.Rank));
        // The top list still comes from the earlier request, although the same answer shows
        // Second's own score as 30 a few lines below.
        Assert.Equal([("First", 1L), ("Second", 2L)], Top(soon));
        Assert.Equal([("Second", 1L), ("First", 2L)], Top(later));
        Assert.Equal(30, soon.Leaderboard!.RelativeLeaderboard!.Single(u => u.IsUser).Score);
        // ranks on one answer come from one set of head counts, so they follow the board's order
        Assert.Equal([("Second", 1L), ("First", 2L)], later.Leaderboard!.RelativeLeaderboard!.Select(u => (u.DisplayName, u.Rank)));
        Assert.Equal(1, later.Leaderboard.UserRank);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task ResetClient_IsAnsweredOnceWithNewClientCode(string backend)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Reset");
        // The database is passed as well, so the command works on the backend this row is testing
        // and not on the default one.
        string[] where = ["--DataDirectory", server.DataDirectory, "--Database", server.Database];
        var output = new StringWriter();
        // Asks through either call and reduces the answer to "HasError:Message", so both kinds fit
        // in one list.
        async Task<string> Next(bool leaderboard)
        {
            BaseResult answer = leaderboard ? await BoardsAsync(server, token, "") : await server.InitialDataAsync(token);
            return $"{answer.HasError}:{answer.Message}";
        }

        int unknown = await AdminCommand.RunAsync([.. where, "reset-client", "--user", "Nobody"], output, output);
        var seen = new List<string>();
        // Each round resets the client again and asks twice: the first answer must carry the
        // demand, and the second shows that it was cleared.
        foreach (bool leaderboard in new[] { false, true })
        {
            Assert.Equal(0, await AdminCommand.RunAsync([.. where, "reset-client", "--user", "Reset"], output, output));
            seen.Add(await Next(leaderboard));
            seen.Add(await Next(leaderboard));
        }

        Assert.Equal(1, unknown);
        // initial data carries the demand as an error, the leaderboard as a success: where the game looks for it
        Assert.Equal(["True:NewClientCode", "False:Successful", "False:NewClientCode", "False:Successful"], seen);
    }
}
