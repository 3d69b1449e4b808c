namespace Velmora.Desktop.Platform;

public enum HandOffKind { Refuse, OpenInBrowser, CopySms }

/// <summary>What the desktop does with one address.</summary>
/// <param name="Target">The web address to open, or the SMS text to copy.</param>
public sealed record HandOff(HandOffKind Kind, string Target);

/// <summary>
/// Decides what becomes of an address the game wants opened. Only web pages reach the system's opener; the store
/// app's scheme becomes the store's web page and the SMS editor's text goes to the clipboard. Anything else —
/// files, other schemes, relative or malformed addresses — is refused.
/// </summary>
public static class DesktopHandOff
{
    public const string OpenerProgram = "xdg-open";
    public const string StoreWebPage = "https://cafebazaar.ir/app/";

    public static HandOff Classify(string address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl)
            || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return Refused;
        switch (uri.Scheme)
        {
            case "http" or "https" when uri.Host.Length > 0:
                return new HandOff(HandOffKind.OpenInBrowser, uri.AbsoluteUri);
            case "bazaar" when uri.Host == "details" && QueryValue(uri, "id") is { Length: > 0 } id:
                return new HandOff(HandOffKind.OpenInBrowser, StoreWebPage + Uri.EscapeDataString(id));
            case "sms" when QueryValue(uri, "body") is { } body:
                return new HandOff(HandOffKind.CopySms, body);
            default:
                return Refused;
        }
    }

    /// <summary>The opener's command line: the program and its one argument, never a shell string.</summary>
    public static (string Program, IReadOnlyList<string> Arguments) OpenerCommand(string webAddress) =>
        (OpenerProgram, [webAddress]);

    private static readonly HandOff Refused = new(HandOffKind.Refuse, "");

    private static string? QueryValue(Uri uri, string key)
    {
        foreach (string pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = pair.IndexOf('=');
            string name = equals < 0 ? pair : pair[..equals];
            if (name == key) return Uri.UnescapeDataString(equals < 0 ? "" : pair[(equals + 1)..]);
        }
        return null;
    }
}
