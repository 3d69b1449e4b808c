namespace Velmora.Desktop.Platform.Keyring;

/// <summary>The Secret Service could not be reached or refused a call; the message never holds a secret.</summary>
internal sealed class SecretServiceException(string message) : Exception(message);
