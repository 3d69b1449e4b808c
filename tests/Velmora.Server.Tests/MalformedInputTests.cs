/*
 * Posts hand-written bodies to a running server and checks that each is refused with the expected
 * HTTP status and an error text. The bodies go through PostRawAsync, which skips serialization, so
 * broken JSON reaches the server unchanged. Each case starts its own server with an empty
 * database, and so a zero count in the accounts table at the end proves that the request
 * registered nobody.
 */
using System.Net;
using Velmora.Server.Data;

namespace Velmora.Server.Tests;

public class MalformedInputTests
{
    [Theory]
    [InlineData("Account/Register", "", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("Account/Register", "null", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("Account/Register", "[]", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("Account/Register", "{\"UserName\":", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("Account/Register", "{\"UserName\":5,\"Password\":\"p\"}", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("Account/Register", "{\"UserName\":\"a\",\"Password\":\"p\",\"Version\":\"1\"}", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("Account/Register", "{\"UserName\":\"a\",\"Password\":\"p\",\"IsAdmin\":true}", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("Account/Register", "{\"UserName\":\"a\",\"Password\":\"p\"}", "text/plain", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("Account/Register", "{\"UserName\":\"\",\"Password\":\"p\"}", "application/json", HttpStatusCode.OK)]
    [InlineData("Account/Register", "{\"UserName\":\"a\\u0000b\",\"Password\":\"p\"}", "application/json", HttpStatusCode.OK)]
    [InlineData("Online/GetOpponent", "{\"UserToken\":\"t\",\"MatchType\":\"Pro\"}", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("Online/BuyItem", "{\"UserToken\":\"t\",\"LastCoins\":1e99}", "application/json", HttpStatusCode.BadRequest)]
    public async Task BadRequests_GetAClearErrorAndStoreNothing(string path, string body, string contentType, HttpStatusCode status)
    {
        await using var server = TestServer.Start();
        var (answered, text) = await server.PostRawAsync(path, body, contentType);

        // Two rows expect OK: an empty name and one holding a NUL character are valid JSON, so
        // their refusal shows in HasError and not in the status.
        Assert.Equal(status, answered);
        Assert.Contains("\"HasError\":true", text);
        Assert.Equal(0, await CountAccountsAsync(server));
    }

    [Theory]
    [InlineData(70 * 1024)]
    [InlineData(4 * 1024 * 1024)]
    public async Task HugeBodies_AreRefusedBeforeReading(int size)
    {
        await using var server = TestServer.Start();
        // The JSON is well formed, which leaves its length as the reason for refusal; the smaller
        // case carries 70 * 1024 = 71,680 letters.
        string body = "{\"UserName\":\"" + new string('a', size) + "\",\"Password\":\"p\",\"Version\":1}";

        var (answered, text) = await server.PostRawAsync("Account/Register", body);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answered);
        Assert.Contains("\"HasError\":true", text);
        Assert.Equal(0, await CountAccountsAsync(server));
    }

    private static Task<long?> CountAccountsAsync(TestServer server)
    {
        // Queries the server's own Database service, so the check does not depend on what the API
        // answers.
        var db = server.Service<Database>();
        return db.WithConnectionAsync(c => new Sql(c, "SELECT COUNT(*) FROM accounts").ScalarAsync());
    }
}
