using Velmora.Game.Core;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Web;

/// <summary>What every server call needs: the gateway, the screens to tell, and the device's settings.</summary>
public sealed class WebContext(RequestManager requests, WebClientSettings settings)
{
    public RequestManager Requests { get; } = requests;

    public WebClientSettings Settings { get; } = settings;

    /// <summary>The server runs on this computer (the game's own, on loopback): its failures are not the network's.</summary>
    public bool ServerOnThisComputer { get; } = Uri.TryCreate(settings.BaseUrl, UriKind.Absolute, out var uri) && uri.IsLoopback;

    private ServerTimeAnchor? _serverTime;
    private ServerTimeAnchor ServerTime => _serverTime ??= new ServerTimeAnchor(ServerOnThisComputer);

    /// <summary>Swapped by the scene that shows the answers; read when each answer arrives.</summary>
    public IWebScreens Screens { get; set; } = new NoWebScreens();

    /// <summary>The long-lived game manager; answers that arrive without one change nothing.</summary>
    public static GameManager? Game => GameManager.instance;

    /// <summary>Sends <paramref name="input"/> and hands the decoded answer to <paramref name="handle"/> on the main thread.</summary>
    /// <param name="delay">A retry's back-off before the request leaves.</param>
    public void Send<TResult>(object input, WebServiceRepository.WebServiceName name, Action<WebAnswer<TResult>> handle,
        TimeSpan delay = default)
        where TResult : BaseResult, new() =>
        Requests.SendRequest(input, Requests.Endpoint(name), (_, response) =>
        {
            ServerTime.Seen(response?.Date, Game?.Services.TamperProofClock);
            handle(WebAnswer.Read<TResult>(response));
        }, delay);
}
