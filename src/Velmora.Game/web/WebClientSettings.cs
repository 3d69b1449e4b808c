namespace Velmora.Game.Web;

/// <summary>What the host configures about the game server.</summary>
public sealed class WebClientSettings
{
    /// <summary>Scheme, host and "/velmora"; https unless on this machine.</summary>
    public required string BaseUrl { get; init; }

    /// <summary>The device's unique identifier, sent with account updates (one referral gift per device).</summary>
    public string DeviceId { get; init; } = "";

    public TimeSpan RequestTimeout { get; init; } = RequestManager.DefaultTimeout;
}
