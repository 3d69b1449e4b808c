using System.Net;

namespace Velmora.Game.Web;

/// <summary>A finished exchange: its status, its body decoded as UTF-8, and the server's time when it answered (HTTP Date).</summary>
public sealed record ServerResponse(HttpStatusCode StatusCode, string Text, DateTimeOffset? Date = null)
{
    /// <summary>True for a 2xx status; no handler reads the body otherwise.</summary>
    public bool IsSuccess => (int)StatusCode is >= 200 and <= 299;
}
