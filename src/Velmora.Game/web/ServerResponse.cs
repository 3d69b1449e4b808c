using System.Net;

namespace Velmora.Game.Web;

/// <summary>A finished exchange: its status and its body decoded as UTF-8.</summary>
public sealed record ServerResponse(HttpStatusCode StatusCode, string Text)
{
    /// <summary>True for a 2xx status; no handler reads the body otherwise.</summary>
    public bool IsSuccess => (int)StatusCode is >= 200 and <= 299;
}
