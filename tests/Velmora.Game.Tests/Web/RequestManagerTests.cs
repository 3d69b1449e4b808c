/*
 * Checks what the request layer puts on the wire and how it reads what comes back, then how server
 * addresses and version texts are parsed. The request tests script an answer on the in-process
 * server, send an input and let the world settle, which runs the queued handler on the test's
 * thread. They then look at the recorded request, the response or the trusted clock. An endpoint
 * must be scripted before sending, because an unscripted one drops the connection.
 */
using System.Net;
using System.Text.Json;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using static Velmora.Game.Web.WebServiceRepository;

namespace Velmora.Game.Tests.Web;

/// <summary>
/// The game manager and the services' last results are static, so these tests share a collection,
/// within which xUnit runs nothing in parallel.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class RequestManagerTests : IDisposable
{
    /// <summary>
    /// The short timeout lets the silent-server test end after about 300 ms, far inside the ten
    /// seconds that Settle allows.
    /// </summary>
    private readonly WebWorld _web = new(timeout: TimeSpan.FromMilliseconds(300));

    public void Dispose() => _web.Dispose();

    /// <summary>
    /// Sends one input and returns what the handler was given. The input comes back too, and a null
    /// response means that no answer arrived.
    /// </summary>
    private (object Input, ServerResponse? Response) Exchange(object input, WebServiceName name = WebServiceName.RedeemCode)
    {
        (object, ServerResponse?)? finished = null;
        // Counted separately from the captured value, because a second run of the handler would
        // merely overwrite that value and go unnoticed.
        int calls = 0;
        var requests = _web.Gateway.Context.Requests;
        requests.SendRequest(input, requests.Endpoint(name), (i, r) => { calls++; finished = (i, r); });
        Assert.Null(finished); // handlers wait for the main thread
        _web.Settle();
        Assert.Equal(1, calls);
        return finished!.Value;
    }

    /// <summary>
    /// Parses the newest recorded body, so at least one request must have been sent. Disposing the
    /// document here would invalidate the returned element.
    /// </summary>
    private JsonElement SentBody() => JsonDocument.Parse(_web.Server.Requests[^1].Body).RootElement;

    /// <summary>
    /// The caller's "forged" token and version 99 must both be replaced by the profile's token and
    /// the app's version.
    /// </summary>
    [Fact]
    public void EnvelopedRequest_LeavesWithProfileTokenAndParsedVersion_WhateverTheCallerSet()
    {
        _web.SignIn(token: "profile-token");
        _web.Server.Answer("/api/Data/RedeemCode", """{"HasError":false}""");

        Exchange(new RedeemCodeInput { UserToken = "forged", Version = 99 });

        var body = SentBody();
        Assert.Equal("profile-token", body.GetProperty("UserToken").GetString());
        // The version is parsed in single precision and then widened, so 2.1 travels as
        // 2.0999999046325684. A comparison with the double 2.1 would fail.
        Assert.Equal((double)2.1f, body.GetProperty("Version").GetDouble());
        Assert.Equal(2.0999999046325684, body.GetProperty("Version").GetDouble());
    }

    /// <summary>
    /// An HTTP 500 or an error verdict still carries a Date header, so it sets the clock as a
    /// success does. With a null body nothing is scripted, the connection drops and no time is
    /// recorded.
    /// </summary>
    [Theory]
    [InlineData(200, """{"HasError":false}""", true)]
    [InlineData(200, """{"HasError":true,"Message":"InvalidToken"}""", true)]
    [InlineData(500, "oops", true)]
    [InlineData(0, null, false)] // no answer, no time
    public void EveryAnswer_AnchorsTheTrustedClock_OnItsDate(int status, string? body, bool anchored)
    {
        var date = new DateTimeOffset(2026, 5, 10, 8, 0, 0, TimeSpan.Zero);
        _web.Server.Date = date;
        if (body is not null) _web.Server.Answer("/api/Data/RedeemCode", new ScriptedServer.Reply((HttpStatusCode)status, body));

        _web.Gateway.RedeemCode.RedeemCode("X");
        _web.Settle();

        Assert.Equal(anchored ? [date.UtcDateTime] : [], _web.TrustedClock.ServerTimes);
    }

    /// <summary>
    /// Login input is not enveloped: version 3 survives although the app is 2.1, and the password
    /// stays null although SignIn stored one in the profile.
    /// </summary>
    [Fact]
    public void LoginInput_LeavesAsFilled_WithoutTokenMember()
    {
        _web.SignIn(token: "profile-token");
        _web.Server.Answer("/api/Account/Login", """{"HasError":false}""");

        Exchange(new LoginInput { UserName = "sara", Version = 3 }, WebServiceName.Login);

        var body = SentBody();
        Assert.False(body.TryGetProperty("UserToken", out _));
        Assert.Equal(3, body.GetProperty("Version").GetDouble());
        Assert.Equal(JsonValueKind.Null, body.GetProperty("Password").ValueKind);
    }

    /// <summary>
    /// Nobody signs in here, so the token is null as well. Null members must be present in the
    /// JSON, since GetProperty throws on a missing one.
    /// </summary>
    [Fact]
    public void UnsetStrings_AreSentAsNullMembers_AndTheRequestIsAnUncachedJsonPost()
    {
        _web.Server.Answer("/api/Data/RedeemCode", """{"HasError":false}""");

        Exchange(new RedeemCodeInput());

        var sent = _web.Server.Requests[^1];
        Assert.Equal(HttpMethod.Post, sent.Method);
        Assert.Equal("/velmora/api/Data/RedeemCode", sent.Path);
        Assert.Equal("application/json", sent.ContentType);
        Assert.True(sent.NoCache);
        Assert.Equal(JsonValueKind.Null, SentBody().GetProperty("Code").ValueKind);
        Assert.Equal(JsonValueKind.Null, SentBody().GetProperty("UserToken").ValueKind);
    }

    /// <summary>
    /// The scripted server waits until its request is cancelled, so only the client's timeout can
    /// end this exchange, and it does so with a null response.
    /// </summary>
    [Fact]
    public void SilentServer_EndsWithNoResponseAfterTheTimeOut()
    {
        _web.Server.Answer("/api/Data/RedeemCode", ScriptedServer.Reply.Silence);
        Assert.Null(Exchange(new RedeemCodeInput()).Response);
    }

    [Fact]
    public void RefusedConnection_EndsWithNoResponse() =>
        Assert.Null(Exchange(new RedeemCodeInput()).Response); // unscripted: the connection drops

    /// <summary>
    /// The rows fix an order of precedence. A bad HTTP status fails whatever the body says, next
    /// HasError must be readable, and only a success also needs a decodable body. So "Coins":"many"
    /// is an Error beside HasError true, but Failed beside HasError false.
    /// </summary>
    [Theory]
    [InlineData(500, """{"HasError":false,"Coins":5}""", WebAnswerKind.Failed)]
    [InlineData(404, """{"HasError":false}""", WebAnswerKind.Failed)]
    [InlineData(200, """{"HasError":"True","Message":"InvalidCode"}""", WebAnswerKind.Error)]
    [InlineData(200, """{"HasError":true,"Coins":"many"}""", WebAnswerKind.Error)] // undecodable error still an error
    [InlineData(200, """{"HasError":"false","Coins":5}""", WebAnswerKind.Ok)]
    [InlineData(200, """{"Coins":5}""", WebAnswerKind.Failed)] // no verdict
    [InlineData(200, """{"HasError":"maybe"}""", WebAnswerKind.Failed)]
    [InlineData(200, "<html>busy</html>", WebAnswerKind.Failed)]
    [InlineData(200, """{"HasError":false,"Coins":"many"}""", WebAnswerKind.Failed)] // success that cannot be applied
    public void AnswerConvention(int status, string body, WebAnswerKind expected)
    {
        _web.Server.Answer("/api/Data/RedeemCode", new ScriptedServer.Reply((HttpStatusCode)status, body));
        var answer = WebAnswer.Read<RedeemCodeResult>(Exchange(new RedeemCodeInput()).Response);
        Assert.Equal(expected, answer.Kind);
    }

    /// <summary>
    /// The table must follow the enum's value order with one entry per value, so a new enum member
    /// needs its entry at the matching position.
    /// </summary>
    [Fact]
    public void EndpointTable_HoldsEveryCallInOrderUnderTheBaseAddress()
    {
        var table = _web.Gateway.Context.Requests.WebServicesUrls;
        Assert.Equal(Enum.GetValues<WebServiceName>(), table.Select(e => e.webServiceName));
        Assert.Equal("https://game.test/velmora/api/Account/Register", _web.Gateway.Context.Requests.GetWebService(WebServiceName.SignUp)!.Url);
        Assert.Equal("https://game.test/velmora/api/Online/RespinWheelOfFortune", table[^1].Url);
    }
}

public class WebServerAddressTests
{
    [Theory]
    [InlineData("https://game.example.com/velmora", "https://game.example.com/velmora")]
    [InlineData("https://game.example.com:8443/velmora/", "https://game.example.com:8443/velmora")]
    [InlineData("http://127.0.0.1:5080/velmora", "http://127.0.0.1:5080/velmora")]
    [InlineData("http://localhost/velmora", "http://localhost/velmora")]
    [InlineData("http://[::1]:9000/velmora", "http://[::1]:9000/velmora")]
    public void Accepts(string text, string expected) => Assert.Equal(expected, WebServerAddress.Create(text).Text);

    /// <summary>
    /// Refusal is a false return, not an exception. Besides clear text, the rows cover a foreign
    /// scheme, another path, a query, user info, a missing scheme and empty text.
    /// </summary>
    [Theory]
    [InlineData("http://game.example.com/velmora")] // clear text across a network
    [InlineData("http://192.168.1.5/velmora")]
    [InlineData("ftp://game.example.com/velmora")]
    [InlineData("https://game.example.com/api")]
    [InlineData("https://game.example.com/velmora?x=1")]
    [InlineData("https://user@game.example.com/velmora")]
    [InlineData("game.example.com/velmora")]
    [InlineData("")]
    public void Refuses(string text) => Assert.False(WebServerAddress.TryCreate(text, out _, out _));

    /// <summary>
    /// A third component is ignored, so "1.4.2" reads as 1.4 in single precision,
    /// 1.399999976158142. Text without a leading number gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("2.1", 2.0999999046325684)]
    [InlineData("3", 3d)]
    [InlineData("1.4.2", 1.399999976158142)]
    [InlineData("", 0d)]
    [InlineData("beta", 0d)]
    public void AppVersion_IsParsedAsSinglePrecision(string text, double expected) =>
        Assert.Equal(expected, AppVersionNumber.Parse(text));
}
