using System.Globalization;

namespace Velmora.Desktop.Platform;

/// <summary>Names for a damaged file kept aside: "{file}.corrupt-{UTC stamp}", never one that exists already.</summary>
internal static class CorruptFileBackup
{
    public static string PathFor(string filePath, TimeProvider time)
    {
        string stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = $"{filePath}.corrupt-{stamp}";
        for (int n = 2; File.Exists(candidate); n++)
            candidate = $"{filePath}.corrupt-{stamp}-{n}";
        return candidate;
    }
}
