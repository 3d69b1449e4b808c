namespace Velmora.Server.Data;

/// <summary>
/// How much memory each SQLite connection may use for the file: the memory-mapped span ("Sqlite:MemoryMapBytes",
/// 1 GiB by default: a deployment's large file read without a system call per page) and the page cache
/// ("Sqlite:CacheKibibytes", SQLite's own default when unset). The game's embedded server, whose file holds one
/// player, sets both small (see <see cref="GameServerHost"/>).
/// </summary>
public sealed record SqliteTuning(long MemoryMapBytes, int? CacheKibibytes)
{
    public static readonly SqliteTuning Deployment = new(1L << 30, null);

    public static SqliteTuning From(IConfiguration configuration)
    {
        long map = configuration.GetValue("Sqlite:MemoryMapBytes", Deployment.MemoryMapBytes);
        int? cache = configuration.GetValue<int?>("Sqlite:CacheKibibytes");
        return new(Math.Max(0, map), cache is { } kib ? Math.Max(1, kib) : null);
    }
}
