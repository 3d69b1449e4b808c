namespace Velmora.Game.Core.Platform;

/// <summary>The install-attribution and analytics service, started once with its application id.</summary>
public interface IInstallAttributionService
{
    void Initialize(string appId, bool logging);
}
