using Velmora.Engine.Hosting;
using Velmora.Game.Core;

namespace Velmora.Game.Web;

/// <summary>
/// The game's real server connection: every service over one request gateway. Start-up reaches it as an
/// <see cref="IServerGateway"/>; screens reach the other calls through its service properties.
/// </summary>
public sealed class WebServerGateway : IServerGateway
{
    public WebServerGateway(WebContext context)
    {
        Context = context;
        InitialData = new InitialDataWebServices(context);
        Account = new RegisterWebServices(context, InitialData);
        Leaderboard = new LeaderboardWebServices(context);
        RedeemCode = new RedeemCodeWebServices(context);
        Opponent = new GetOpponentWebService(context);
        OnlineData = new SendOnlineDataWebServices(context, Opponent);
        BuyItem = new BuyItemWebService(context);
        SpinWheel = new SpinWheelWebServices(context);
    }

    public WebContext Context { get; }
    public RegisterWebServices Account { get; }
    public InitialDataWebServices InitialData { get; }
    public LeaderboardWebServices Leaderboard { get; }
    public RedeemCodeWebServices RedeemCode { get; }
    public GetOpponentWebService Opponent { get; }
    public SendOnlineDataWebServices OnlineData { get; }
    public BuyItemWebService BuyItem { get; }
    public SpinWheelWebServices SpinWheel { get; }

    /// <summary>The screens told about answers; the scene showing them sets this when it opens.</summary>
    public IWebScreens Screens
    {
        get => Context.Screens;
        set => Context.Screens = value;
    }

    /// <summary>
    /// A gateway to the server at <paramref name="settings"/>' address. The token is read from the running game
    /// when each request leaves; handlers run on the host's main thread.
    /// </summary>
    /// <exception cref="ArgumentException">The base address is unusable (for example plain http to another machine).</exception>
    public static WebServerGateway Create(WebClientSettings settings, string appVersion, MainThreadQueue mainThread, HttpClient http)
    {
        var requests = new RequestManager(http, WebServerAddress.Create(settings.BaseUrl),
            () => GameManager.instance?.playerExtra.UserToken, AppVersionNumber.Parse(appVersion),
            mainThread.Enqueue, settings.RequestTimeout);
        return new WebServerGateway(new WebContext(requests, settings));
    }

    public void AutoSignup(EnumHelpers.AfterSignUpAction afterSignUp, Action<ServerCallOutcome>? completed = null) =>
        Account.AutoSignup(afterSignUp, completed);

    public void GetUserToken(Action<ServerCallOutcome>? completed = null) => Account.GetUserToken(completed);

    public void GetInitialData(bool gotoOnline, Action<ServerCallOutcome>? completed = null) =>
        InitialData.GetInitialData(gotoOnline, completed);
}
