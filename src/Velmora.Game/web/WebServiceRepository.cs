namespace Velmora.Game.Web;

/// <summary>One endpoint of the game server: which call it is and its full address.</summary>
public sealed class WebServiceRepository(WebServiceRepository.WebServiceName webServiceName, string url)
{
    /// <summary>The calls, in the order of the endpoint table. Their numbers never leave the device.</summary>
    public enum WebServiceName
    {
        GetInitialData,
        Login,
        SignUp,
        UpdateUser,
        SendData,
        RedeemCode,
        GetOpponent,
        SendOnlineData,
        BuyItem,
        RespinWheelOfFortune,
    }

    /// <summary>Each call's path under the base address, in table order.</summary>
    public static readonly IReadOnlyList<(WebServiceName Name, string Path)> Paths =
    [
        (WebServiceName.GetInitialData, "/api/Data/GetInitialData"),
        (WebServiceName.Login, "/api/Account/Login"),
        (WebServiceName.SignUp, "/api/Account/Register"),
        (WebServiceName.UpdateUser, "/api/Account/UpdateUser"),
        (WebServiceName.SendData, "/api/Data/SendData"),
        (WebServiceName.RedeemCode, "/api/Data/RedeemCode"),
        (WebServiceName.GetOpponent, "/api/Online/GetOpponent"),
        (WebServiceName.SendOnlineData, "/api/Online/SendOnlineData"),
        (WebServiceName.BuyItem, "/api/Online/BuyItem"),
        (WebServiceName.RespinWheelOfFortune, "/api/Online/RespinWheelOfFortune"),
    ];

    public WebServiceName webServiceName { get; } = webServiceName;

    public string Url { get; } = url;

    /// <summary>The endpoint table for a base address already checked by <see cref="WebServerAddress"/>.</summary>
    public static IReadOnlyList<WebServiceRepository> BuildTable(WebServerAddress baseUrl) =>
        Paths.Select(p => new WebServiceRepository(p.Name, baseUrl.Text + p.Path)).ToArray();
}
