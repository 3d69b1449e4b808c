using System.Text.Json;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Keeps the last server time across runs, but only for the current boot of the machine: the monotonic
/// clock restarts at boot, so an anchor from an earlier boot cannot be advanced and is ignored. Within one
/// boot, moving the system clock has no effect on it. The file sits in the data directory (<c>clock-anchor.json</c>).
/// </summary>
public sealed class ClockAnchorFile
{
    public const string FileName = "clock-anchor.json";

    private readonly AtomicFileWriter _writer = new();
    private readonly Func<string?> _bootId;

    /// <param name="bootId">Identifies the current boot; null when the system cannot tell, which turns persistence off.</param>
    public ClockAnchorFile(string dataDirectory, Func<string?> bootId)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        _bootId = bootId;
    }

    public string FilePath { get; }

    /// <summary>The Linux kernel's random id of the running boot, or null elsewhere.</summary>
    public static string? ReadLinuxBootId()
    {
        try
        {
            return File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The stored anchor when it was written during this boot; null otherwise or when the file is unreadable.</summary>
    public ClockAnchor? Load()
    {
        string? boot = _bootId();
        if (boot is null)
            return null;
        try
        {
            if (!File.Exists(FilePath))
                return null;
            var anchor = JsonSerializer.Deserialize<ClockAnchor>(File.ReadAllBytes(FilePath));
            return anchor is not null && anchor.BootId == boot ? anchor : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Stores the anchor stamped with the current boot; failures only cost the anchor of a later run.</summary>
    public void Save(DateTime serverUtc, long timestamp, long timestampFrequency)
    {
        string? boot = _bootId();
        if (boot is null)
            return;
        var anchor = new ClockAnchor(serverUtc, timestamp, timestampFrequency, boot);
        _writer.TryReplace(FilePath, JsonSerializer.SerializeToUtf8Bytes(anchor));
    }
}
