using Microsoft.Data.Sqlite;
using Velmora.Server.Data;

namespace Velmora.Server.Hosting;

/// <summary>
/// The data directory and the files in it hold password digests, tokens' digests and match keys: only the
/// server's own user may read them (0700 and 0600), whatever the umask says.
/// </summary>
public static class OwnerOnlyFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>SQLite's journal files take the mode of the database file, so it is made before SQLite first opens it.</summary>
    private static readonly string[] SqliteCompanions = ["", "-wal", "-shm", "-journal"];

    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Creates a missing SQLite database file as owner-only and narrows one left readable by others.</summary>
    public static void PrepareDatabase(string connectionString)
    {
        if (OperatingSystem.IsWindows() || Database.IsPostgres(connectionString)) return;
        string file = new SqliteConnectionStringBuilder(connectionString).DataSource;
        if (string.IsNullOrEmpty(file) || file == ":memory:" || file.StartsWith("file:", StringComparison.OrdinalIgnoreCase)) return;
        if (!File.Exists(file)) CreateEmpty(file);
        foreach (string suffix in SqliteCompanions)
            if (File.Exists(file + suffix)) File.SetUnixFileMode(file + suffix, FileMode);
    }

    /// <summary>Writes a new file that only its owner can read, replacing any file at that path.</summary>
    public static void WriteAllText(string path, string text)
    {
        if (OperatingSystem.IsWindows())
        {
            File.WriteAllText(path, text);
            return;
        }
        File.Delete(path);
        using var stream = new FileStream(path, new FileStreamOptions
        {
            Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = FileMode,
        });
        using var writer = new StreamWriter(stream);
        writer.Write(text);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CreateEmpty(string file)
    {
        using var _ = new FileStream(file, new FileStreamOptions
        {
            Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = FileMode,
        });
    }
}
