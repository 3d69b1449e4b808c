using Velmora.Engine.Drawing;
using Velmora.Engine.Hosting;
using Velmora.Engine.Rendering;
using Velmora.Game.Menus.Popups;

namespace Velmora.Game.Core.Wiring;

/// <summary>
/// Reads a present's picture over HTTP on a worker: the answer is cut off at <see cref="MaxBytes"/>, its size
/// checked before decoding, and the result handed to the main thread. Any failure hands back null, so the popup
/// keeps its drawn cover.
/// </summary>
public sealed class HttpPresentImages(MainThreadQueue mainThread, HttpClient? http = null) : IPresentImages
{
    // made on the first present with a picture; most runs never need it
    private readonly Lazy<HttpClient> _http = new(() => http ?? CreateHttpClient());

    public const int MaxBytes = 4 * 1024 * 1024;
    public const int MaxSide = 2048;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    public static HttpClient CreateHttpClient() => new() { Timeout = Timeout, MaxResponseContentBufferSize = MaxBytes };

    public void Load(string url, Action<PixelImage?> done)
    {
        if (!IsWebAddress(url))
        {
            done(null);
            return;
        }
        _ = Task.Run(async () =>
        {
            var picture = await TryFetch(url).ConfigureAwait(false);
            mainThread.Enqueue(() => done(picture));
        });
    }

    /// <summary>Only http and https addresses are read; files and other schemes are not.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The picture in <paramref name="bytes"/>, or null when it is too large, not a picture, or damaged.</summary>
    public static PixelImage? Decode(byte[] bytes)
    {
        if (bytes.Length == 0 || bytes.Length > MaxBytes) return null;
        try
        {
            var info = StbImageSharp.ImageInfo.FromStream(new MemoryStream(bytes));
            if (info is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide }) return null;
            return PngFile.Load(new MemoryStream(bytes));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or OverflowException
                                      or IndexOutOfRangeException or NotSupportedException)
        {
            return null;
        }
    }

    private async Task<PixelImage?> TryFetch(string url)
    {
        try
        {
            using var response = await _http.Value.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode || response.Content.Headers.ContentLength > MaxBytes) return null;
            await using var stream = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            return Decode(await ReadLimited(stream).ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    private static async Task<byte[]> ReadLimited(Stream stream)
    {
        var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            // too large: give up rather than hold it all
            if (kept.Length + read > MaxBytes) return [];
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }
}
