/*
 * Checks which sentence the no-connection popup shows for a given server gateway, building the
 * gateway from an address without sending a request.
 */
using Velmora.Engine.Hosting;
using Velmora.Game.Online.Flow;
using Velmora.Game.Web;

namespace Velmora.Game.Tests.Online.Flow;

public sealed class NoConnectionTextTests
{
    /// <summary>
    /// A loopback address means the game's own server has stopped, so the player's internet is not
    /// blamed. A public host gives the ordinary no-connection text, and so does null, which selects
    /// the offline gateway.
    /// </summary>
    public static TheoryData<string?, string> TheGamesOwnServerStopping_IsNotBlamedOnTheInternetRows => new()
    {
        { "http://127.0.0.1:40111/velmora", OnlineFlowStrings.OwnServerStopped },
        { "https://play.velmora.ir/velmora", OnlineFlowStrings.NoConnection },
        { null, OnlineFlowStrings.NoConnection },
    };

    [Theory]
    [MemberData(nameof(TheGamesOwnServerStopping_IsNotBlamedOnTheInternetRows))]
    public void TheGamesOwnServerStopping_IsNotBlamedOnTheInternet(string? serverAddress, string text)
    {
        using var http = new HttpClient();
        IServerGateway server = serverAddress is null
            ? new OfflineServerGateway()
            : WebServerGateway.Create(new WebClientSettings { BaseUrl = serverAddress }, "2.1", new MainThreadQueue(), http);

        Assert.Equal(text, NoConnectionPopup.Text(server));
    }
}
