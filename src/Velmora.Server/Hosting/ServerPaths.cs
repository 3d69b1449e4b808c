using Velmora.Server.Data;

namespace Velmora.Server.Hosting;

/// <summary>
/// Where the server keeps its files, from configuration: "DataDirectory" (default ./velmora-data), "Database"
/// (a PostgreSQL connection string, a SQLite connection string, or a SQLite file path; default velmora.db in the
/// data directory) and "Settings" (default server-settings.json there).
/// </summary>
public sealed class ServerPaths(IConfiguration configuration)
{
    public string DataDirectory => Path.GetFullPath(configuration["DataDirectory"] is { Length: > 0 } dir ? dir : "velmora-data");

    public string ConnectionString
    {
        get
        {
            string? database = configuration["Database"];
            if (string.IsNullOrWhiteSpace(database)) return Database.SqliteFile(Path.Combine(DataDirectory, "velmora.db"));
            if (Database.IsPostgres(database) || database.Contains("Data Source=", StringComparison.OrdinalIgnoreCase)) return database;
            return Database.SqliteFile(Path.GetFullPath(database));
        }
    }

    public string SettingsFile => configuration["Settings"] is { Length: > 0 } file
        ? Path.GetFullPath(file)
        : Path.Combine(DataDirectory, "server-settings.json");
}
