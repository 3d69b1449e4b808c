using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>Desktop installs come from no store campaign to attribute; starting the service does nothing.</summary>
public sealed class DesktopInstallAttribution : IInstallAttribution
{
    public void Initialize(string appId)
    {
    }
}
