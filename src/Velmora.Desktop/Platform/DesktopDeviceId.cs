using System.Security.Cryptography;
using System.Text;

namespace Velmora.Desktop.Platform;

/// <summary>
/// The installation's device identifier sent with sign-up (one referral gift per device). Derived from the
/// machine id when there is one, hashed with the game's name so the raw machine id never leaves the computer;
/// otherwise a random id kept in the data directory.
/// </summary>
public static class DesktopDeviceId
{
    public const string FileName = "device-id";

    public static string Get(string dataDirectory, string machineIdFile = "/etc/machine-id")
    {
        string? machine = TryRead(machineIdFile);
        if (!string.IsNullOrWhiteSpace(machine))
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("velmora:" + machine.Trim())))[..32];

        string file = Path.Combine(dataDirectory, FileName);
        string? kept = TryRead(file)?.Trim();
        if (!string.IsNullOrEmpty(kept)) return kept;
        string made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            File.WriteAllText(file, made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a fresh id next run only costs the referral check its memory of this device
        }
        return made;
    }

    private static string? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
