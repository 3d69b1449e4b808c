using System.Net;
using Velmora.Engine.Hosting;
using Velmora.Game.Web;

namespace Velmora.Game.Device;

/// <summary>
/// Whether the online mode's server can be reached. The check runs on a pool worker; its verdict comes back through
/// the main-thread queue, so exactly one of the two actions runs, always on the main thread.
/// </summary>
public sealed class InternetConnection(HttpClient http, MainThreadQueue mainThread)
{
    public static readonly TimeSpan CheckTimeout = TimeSpan.FromMilliseconds(5000);

    /// <summary>A client that does not follow redirects: a moved address is not the reachable one.</summary>
    public static HttpClient CreateHttpClient() =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, Credentials = CredentialCache.DefaultCredentials })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>Opens a read stream to the initial data's check address; returns at once.</summary>
    /// <param name="score">Not used; kept for the callers that pass it.</param>
    public void HasOnlineConnection(Action successAction, Action failedAction, int score = 0)
    {
        _ = score;
        string? url = InitialDataWebServices.result.OnlineConfig?.CheckUrl;
        Task.Run(async () =>
        {
            bool reached = await OpensAsync(url).ConfigureAwait(false);
            mainThread.Enqueue(reached ? successAction : failedAction);
        });
    }

    /// <summary>True exactly when <paramref name="url"/> answers 200 within five seconds. Blocks the caller.</summary>
    public bool CheckConnection(string url) => CheckConnectionAsync(url).GetAwaiter().GetResult();

    public async Task<bool> CheckConnectionAsync(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        try
        {
            using var timeout = new CancellationTokenSource(CheckTimeout);
            using var reply = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            return reply.StatusCode == HttpStatusCode.OK;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            return false;
        }
    }

    private async Task<bool> OpensAsync(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        try
        {
            using var timeout = new CancellationTokenSource(CheckTimeout);
            using var reply = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode) return false;
            await using var stream = await reply.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
