/*
 * Serves the game settings from a JSON file and writes them back. Current compares the file's
 * write time with the held stamp and goes through Read and Parse only when they differ. Stamp and
 * settings are swapped together as one record, so concurrent callers need no lock.
 */
using System.Text.Json;
using Velmora.Web.Json;

namespace Velmora.Server.Settings;

/// <summary>
/// The settings file, re-read when it changes so an operator's edit (or the admin command) takes effect without a
/// restart. A file that does not parse keeps the last good settings in force.
/// </summary>
public sealed class SettingsStore(string path, ILogger<SettingsStore> log)
{
    private sealed record Loaded(DateTime Stamp, GameSettings Settings);

    /// <summary>
    /// MinValue is also the stamp of a missing file, so without one the defaults are served and no
    /// read is tried.
    /// </summary>
    private Loaded loaded = new(DateTime.MinValue, new GameSettings());

    public string FilePath => path;

    public GameSettings Current
    {
        get
        {
            DateTime stamp = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
            var held = Volatile.Read(ref loaded);
            if (stamp == held.Stamp) return held.Settings;
            // The new stamp is kept even when Read returns null, so a broken file is not parsed
            // and logged again until its write time changes.
            var fresh = new Loaded(stamp, Read() ?? held.Settings);
            Volatile.Write(ref loaded, fresh);
            return fresh.Settings;
        }
    }

    public static GameSettings Parse(string json) =>
        JsonSerializer.Deserialize<GameSettings>(json, Options) ?? throw new JsonException("The settings file is empty.");

    public static void Write(string path, GameSettings settings)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Written beside the target and then moved over it, so a reader does not meet half-written
        // JSON.
        string temp = path + ".tmp";
        Hosting.OwnerOnlyFiles.WriteAllText(temp, JsonSerializer.Serialize(settings, Options));
        File.Move(temp, path, overwrite: true);
    }

    public void EnsureExists()
    {
        if (!File.Exists(path)) Write(path, new GameSettings());
    }

    private GameSettings? Read()
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log.LogWarning("Settings file {Path} not used: {Reason}", path, e.Message);
            return null;
        }
    }

    private static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = WebJson.CreateOptions();
        options.WriteIndented = true;
        options.Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
        // A misspelt setting name makes Parse throw instead of being silently skipped.
        options.UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow;
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
