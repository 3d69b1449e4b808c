/*
 * Runs an in-process web server that answers the leaderboard request with plain SQL counts.
 * StartAsync listens on loopback and maps one POST route; each request opens its own connection,
 * turns the token into an account id and calls BoardAsync once per board. BoardAsync builds a top
 * list and, when the player has a score, a window of neighbours around them. Ranks come from a
 * separate COUNT per listed row, so the cost grows with both the rows shown and the table size.
 * Disposing the object stops the server.
 */
using System.Data.Common;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Velmora.Server.Data;
using Velmora.Server.Security;
using Velmora.Web.Helpers;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Bench;

/// <summary>
/// The baseline the leaderboard call is measured against: the same answer over the same database and the same
/// HTTP, made the obvious way, with every rank counted row by row (1 + the players with a higher score).
/// </summary>
internal sealed class NaiveBoardServer : IAsyncDisposable
{
    private readonly WebApplication app;

    public string BaseUrl { get; }

    private NaiveBoardServer(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    public static async Task<NaiveBoardServer> StartAsync(Database database, int top, int around)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so the real address is known only after
        // StartAsync has finished.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var app = builder.Build();
        app.MapPost("/velmora/api/Data/SendData", async (HttpContext http) =>
        {
            var input = await System.Text.Json.JsonSerializer.DeserializeAsync<SendDataInput>(http.Request.Body, WebJson.Options);
            await using var c = await database.ConnectAsync();
            // Tokens are looked up by digest. With no match the id becomes 0; seeded ids start at
            // 1, so such a caller gets only the top lists.
            long id = await new Sql(c, "SELECT account_id FROM tokens WHERE token_hash = @h")
                .With("@h", Secrets.Digest(input!.UserToken!)).ScalarAsync() ?? 0;
            var answer = new SendDataResult
            {
                Leaderboard = await BoardAsync(c, WireEnums.LeaderboardType.Total, id, top, around),
                OnlineLeaderboard = await BoardAsync(c, WireEnums.LeaderboardType.Online, id, top, around),
                VipLeaderboard = await BoardAsync(c, WireEnums.LeaderboardType.Vip, id, top, around),
                Message = "Successful",
            };
            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync(WebJson.Serialize(answer));
        });
        await app.StartAsync();
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        // The suffix has to match the start of the mapped route, since callers append the rest of
        // the path to BaseUrl.
        return new NaiveBoardServer(app, address.TrimEnd('/') + "/velmora");
    }

    private static async Task<LeaderboardResult> BoardAsync(DbConnection c, WireEnums.LeaderboardType board, long id, int top, int around)
    {
        int b = (int)board;
        // The where and order texts go straight into the SQL, so they must stay constants as they
        // are below; values travel as parameters. The rows are listed in full before RankAsync
        // runs further queries on the same connection.
        async Task<List<VelmoraLeaderboardUser>> RowsAsync(string where, string order, int n, int? score)
        {
            var rows = await new Sql(c, "SELECT bs.account_id, bs.score, a.user_name FROM board_scores bs JOIN accounts a ON a.id = bs.account_id " +
                                        $"WHERE bs.board = @b AND {where} ORDER BY {order} LIMIT @n")
                .With("@b", b).With("@n", n).With("@s", score).With("@id", id)
                .ListAsync(r => (Id: r.GetInt64(0), Score: r.GetInt32(1), Name: r.GetString(2)));
            var users = new List<VelmoraLeaderboardUser>();
            foreach (var row in rows)
                users.Add(new VelmoraLeaderboardUser
                {
                    Rank = await RankAsync(row.Score), DisplayName = row.Name, Score = row.Score, IsUser = row.Id == id, LeaderboardType = board,
                });
            return users;
        }
        // Equal scores share a rank and the next one skips: 90, 80, 80, 70 rank as 1, 2, 2, 4.
        async Task<long> RankAsync(int score) => 1 + (await new Sql(c, "SELECT COUNT(*) FROM board_scores WHERE board = @b AND score > @s")
            .With("@b", b).With("@s", score).ScalarAsync() ?? 0);

        var result = new LeaderboardResult { TopUsersLeaderboard = await RowsAsync("1 = 1", "bs.score DESC, bs.account_id", top, null) };
        long? own = await new Sql(c, "SELECT score FROM board_scores WHERE board = @b AND account_id = @id").With("@b", b).With("@id", id).ScalarAsync();
        // No row on this board means no rank and no neighbours, so the result keeps only its top
        // list.
        if (own is not long mine) return result;
        int s = (int)mine;
        result.UserRank = await RankAsync(s);
        // Sorted upwards from the player so that LIMIT keeps the nearest rows, not the leaders.
        // Ties go to the lower id: for id 5 at 80, with ids 3 and 9 also at 80 and id 2 at 90,
        // this yields 3, 2. After the reversal the window reads 2, 3, 5, 9.
        var above = await RowsAsync("(bs.score > @s OR (bs.score = @s AND bs.account_id < @id))", "bs.score, bs.account_id DESC", around, s);
        var self = await RowsAsync("bs.account_id = @id", "bs.account_id", 1, s);
        var below = await RowsAsync("(bs.score < @s OR (bs.score = @s AND bs.account_id > @id))", "bs.score DESC, bs.account_id", around, s);
        above.Reverse();
        result.RelativeLeaderboard = [.. above, .. self, .. below];
        return result;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
