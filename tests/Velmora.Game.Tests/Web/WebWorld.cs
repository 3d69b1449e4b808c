/*
 * Wires a real request manager and gateway to a started game, with the scripted server in place of
 * the network unless a base address is given. Answers are queued to the host's main thread and run
 * when Settle drains it, so a test sends, settles and then asserts. The services' last results are
 * static, so they are reset both when a world is built and when it is disposed.
 */
using Velmora.Game.Core;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Tests.Web;

/// <summary>A headless game whose server calls go through the real client to a <see cref="ScriptedServer"/>.</summary>
public sealed class WebWorld : IDisposable
{
    public const string BaseUrl = "https://game.test/velmora";
    public const string AppVersion = "2.1";

    /// <param name="baseUrl">A real server's address, reached over real HTTP instead of the <see cref="Server"/> script.</param>
    public WebWorld(TimeSpan? timeout = null, string? baseUrl = null)
    {
        ResetResults();
        // Property initializers run before the constructor body, so Server, World and Screens
        // already exist here.
        var http = baseUrl is null ? new HttpClient(Server) : new HttpClient();
        // The token is fetched through a delegate because the manager starts only further down. A
        // token set later by SignIn is therefore picked up, and without a manager it is null.
        var requests = new RequestManager(http, WebServerAddress.Create(baseUrl ?? BaseUrl),
            () => GameManager.instance?.playerExtra.UserToken, AppVersionNumber.Parse(AppVersion),
            World.Host.MainThread.Enqueue, timeout);
        Gateway = new WebServerGateway(new WebContext(requests, new WebClientSettings { BaseUrl = baseUrl ?? BaseUrl, DeviceId = "device-1" }))
        {
            Screens = Screens,
        };
        // The world's stock services are carried over one by one; just the server, settings and
        // tamper-proof clock are this world's own.
        var s = World.Services();
        Game = World.StartManager(new GameServices
        {
            Preferences = s.Preferences, Credentials = s.Credentials, Content = s.Content, Scenes = s.Scenes,
            Audio = s.Audio, Analytics = s.Analytics, Toasts = s.Toasts, Random = s.Random, Clock = s.Clock,
            Server = Gateway, Settings = new GameSettings { AppVersion = AppVersion }, TamperProofClock = TrustedClock,
        });
    }

    public GameWorld World { get; } = new();
    public ScriptedServer Server { get; } = new();
    public RecordingScreens Screens { get; } = new();
    public RecordingTamperProofClock TrustedClock { get; } = new();
    public WebServerGateway Gateway { get; }
    public GameManager Game { get; }

    /// <summary>Waits until every exchange so far has ended and its handler has run, including requests those handlers sent.</summary>
    public void Settle()
    {
        // One deadline covers the whole wait, so a chain of requests shares the ten seconds, and a
        // hung exchange fails the test instead of blocking it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        var requests = Gateway.Context.Requests;
        while (requests.Outstanding > 0)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("An exchange never ended.");
            Thread.Sleep(1);
            // Handlers run here, on the caller's thread. Nothing drains after the loop, so
            // Outstanding has to stay above zero until a handler has run.
            World.Host.MainThread.Drain();
        }
    }

    /// <summary>Gives the installation a named account with a token.</summary>
    public void SignIn(string userName = "sara", string token = "tok-1")
    {
        // Writes straight to the profile; no login request is sent.
        Game.player.UserName = userName;
        Game.player.Password = "pw";
        Game.playerExtra.UserToken = token;
    }

    public void Dispose()
    {
        ResetResults();
        World.Dispose();
    }

    /// <summary>
    /// A service with a new static result needs a line here, or one test's answer stays visible to
    /// the next.
    /// </summary>
    private static void ResetResults()
    {
        InitialDataWebServices.result = new GetInitialDataResult();
        LeaderboardWebServices.result = new SendDataResult();
        RedeemCodeWebServices.result = new RedeemCodeResult();
        GetOpponentWebService.result = new GetOpponentResult();
        SendOnlineDataWebServices.result = new SendOnlineDataResult();
        BuyItemWebService.result = new BuyItemResult();
        SpinWheelWebServices.result = new RespinWheelOfFortuneResult();
    }
}
