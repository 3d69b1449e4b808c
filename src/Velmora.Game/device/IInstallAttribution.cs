namespace Velmora.Game.Device;

/// <summary>The install-attribution service, started once with the game's application id, its logging off.</summary>
public interface IInstallAttribution
{
    void Initialize(string appId);
}
