namespace Velmora.Game.Web;

/// <summary>
/// The server's base address, checked once: absolute, path "/velmora" without a trailing slash, and HTTPS unless
/// the host is this machine — tokens and passwords must not cross a network in clear.
/// </summary>
public sealed class WebServerAddress
{
    public const string RequiredPath = "/velmora";

    private WebServerAddress(string text) => Text = text;

    /// <summary>Scheme, host, optional port, then "/velmora".</summary>
    public string Text { get; }

    public static bool TryCreate(string? text, out WebServerAddress? address, out string? problem)
    {
        address = null;
        problem = Check(text, out var uri);
        if (problem is not null) return false;
        address = new WebServerAddress(uri!.GetLeftPart(UriPartial.Authority) + RequiredPath);
        return true;
    }

    /// <exception cref="ArgumentException">The address is unusable; the message says why.</exception>
    public static WebServerAddress Create(string? text) =>
        TryCreate(text, out var address, out string? problem) ? address! : throw new ArgumentException(problem, nameof(text));

    public override string ToString() => Text;

    private static string? Check(string? text, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim().TrimEnd('/'), UriKind.Absolute, out uri))
            return $"'{text}' is not an absolute server address.";
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            return $"The server address must use https, not {uri.Scheme}.";
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            return "Plain http is allowed only for a server on this machine; use https.";
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment) || !string.IsNullOrEmpty(uri.UserInfo))
            return "The server address may not carry a query, fragment or user name.";
        if (uri.AbsolutePath != RequiredPath)
            return $"The server address must end in \"{RequiredPath}\".";
        return null;
    }
}
