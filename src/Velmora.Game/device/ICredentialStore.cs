namespace Velmora.Game.Device;

/// <summary>The platform's protected storage for the account password; never the profile text, never a log.</summary>
public interface ICredentialStore
{
    string? ReadPassword();
    void WritePassword(string? password);
    void Clear();
}
