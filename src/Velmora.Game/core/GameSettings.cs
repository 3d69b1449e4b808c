namespace Velmora.Game.Core;

/// <summary>Values the build or the host configures rather than the code.</summary>
public sealed class GameSettings
{
    /// <summary>Application version text, as sent to the server and the analytics service.</summary>
    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>Push-notification application id: a UUID in its 8-4-4-4-12 form.</summary>
    public string OneSignalAppId { get; init; } = "00000000-0000-0000-0000-000000000000";

    /// <summary>Install-attribution application id: 15 lower-case letters.</summary>
    public string AttributionAppId { get; init; } = "velmoradesktopx";
}
