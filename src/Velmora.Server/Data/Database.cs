using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Velmora.Server.Data;

/// <summary>
/// The one way in to storage. A connection string that names a PostgreSQL server ("Host=...") selects Npgsql;
/// anything else is a SQLite file. Every statement goes through <see cref="Sql"/> with named parameters.
/// </summary>
public sealed class Database : IAsyncDisposable
{
    private readonly DbDataSource source;

    // pooled SQLite connections keep their native handle; each handle is set up once, not on every open
    private readonly ConditionalWeakTable<object, object> preparedHandles = new();

    public SqlDialect Dialect { get; }

    private readonly SqliteTuning tuning;

    private Database(DbDataSource source, SqlDialect dialect, SqliteTuning tuning)
    {
        this.source = source;
        this.tuning = tuning;
        Dialect = dialect;
        sessions = new ReadSessions(ConnectAsync, keep: dialect == SqlDialect.Sqlite);
    }

    private readonly ReadSessions sessions;

    /// <summary>A connection for one request's hot statements, compiled once and kept (see <see cref="ReadSession"/>).</summary>
    public Task<ReadSession> OpenSessionAsync(CancellationToken cancel = default) => sessions.OpenAsync(cancel);

    /// <param name="tuning">memory of each SQLite connection; PostgreSQL keeps the server's own settings</param>
    public static Database Open(string connectionString, SqliteTuning? tuning = null)
    {
        if (IsPostgres(connectionString)) return OpenPostgres(connectionString);
        ConfigureSqliteOnce();
        var builder = new SqliteConnectionStringBuilder(connectionString) { Pooling = true, DefaultTimeout = 30 };
        return new Database(SqliteFactory.Instance.CreateDataSource(builder.ToString()), SqlDialect.Sqlite, tuning ?? SqliteTuning.Deployment);
    }

    // apart, so a SQLite server (the game's embedded one) never loads the PostgreSQL driver
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Database OpenPostgres(string connectionString)
    {
        // the same few statements run all day: let Npgsql keep them prepared on each connection
        var pg = new NpgsqlConnectionStringBuilder(connectionString);
        if (pg.MaxAutoPrepare == 0) pg.MaxAutoPrepare = 64;
        // Otherwise a prepared statement is planned afresh for its values on every run whenever the planner
        // prices its generic plan dearer: it does for the leaderboard's neighbour query, whose LIMIT value it
        // cannot see, and so spends milliseconds planning a query that runs in well under one. Every
        // statement here is an indexed look-up whose best plan does not depend on the values.
        PreferSetting(pg, "plan_cache_mode", "force_generic_plan");
        // A generic plan cannot see a LIMIT's value and prices reading a tenth of the table, which is dear enough
        // to start parallel workers and compile the query (JIT): tens of milliseconds each, for look-ups that
        // read a few index pages. No statement here gains from either.
        PreferSetting(pg, "max_parallel_workers_per_gather", "0");
        PreferSetting(pg, "jit", "off");
        return new Database(NpgsqlDataSource.Create(pg.ConnectionString), SqlDialect.Postgres, SqliteTuning.Deployment);
    }

    /// <summary>A session setting for every connection, unless the connection string already sets it.</summary>
    private static void PreferSetting(NpgsqlConnectionStringBuilder pg, string name, string value)
    {
        if (string.IsNullOrEmpty(pg.Options) || !pg.Options.Contains(name, StringComparison.Ordinal))
            pg.Options = ((pg.Options ?? "") + $" -c {name}={value}").Trim();
    }

    /// <summary>
    /// SQLite's allocation statistics take one process-wide lock on every allocation, which serialises concurrent
    /// readers; nothing here reads them. This only takes effect before the library's first use, later calls are
    /// refused by SQLite and change nothing.
    /// </summary>
    private static void ConfigureSqliteOnce()
    {
        SQLitePCL.Batteries_V2.Init();
        const int memoryStatistics = 9; // SQLITE_CONFIG_MEMSTATUS
        SQLitePCL.raw.sqlite3_config(memoryStatistics, 0);
    }

    /// <summary>A SQLite file in the given folder.</summary>
    public static string SqliteFile(string path) => new SqliteConnectionStringBuilder { DataSource = path }.ToString();

    public static bool IsPostgres(string connectionString) =>
        connectionString.Contains("Host=", StringComparison.OrdinalIgnoreCase)
        || connectionString.StartsWith("postgres", StringComparison.OrdinalIgnoreCase);

    public async Task<DbConnection> ConnectAsync(CancellationToken cancel = default)
    {
        var connection = await source.OpenConnectionAsync(cancel);
        if (connection is SqliteConnection { Handle: { } handle } && !preparedHandles.TryGetValue(handle, out _))
        {
            // Per connection; the WAL journal itself is a property of the file, set once by the migrations.
            // Memory-mapped reads spare a system call per page, which dominates short look-ups on a large file.
            await new Sql(connection, "PRAGMA synchronous=NORMAL").ExecuteAsync(cancel);
            await new Sql(connection, $"PRAGMA mmap_size={tuning.MemoryMapBytes}").ExecuteAsync(cancel);
            if (tuning.CacheKibibytes is { } kib) await new Sql(connection, $"PRAGMA cache_size=-{kib}").ExecuteAsync(cancel);
            preparedHandles.AddOrUpdate(handle, this);
        }
        return connection;
    }

    public async Task<T> InTransactionAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel = default)
    {
        await using var connection = await ConnectAsync(cancel);
        return await InTransactionAsync(connection, work, cancel);
    }

    /// <summary>
    /// A transaction on a connection the request already holds: a request never waits for a second connection
    /// while keeping its first, which under load could empty the pool with every request holding one.
    /// </summary>
    public static async Task<T> InTransactionAsync<T>(DbConnection connection, Func<DbConnection, DbTransaction, Task<T>> work,
        CancellationToken cancel = default)
    {
        await using var transaction = await BeginAsync(connection, cancel);
        var result = await work(connection, transaction);
        await transaction.CommitAsync(cancel);
        return result;
    }

    public async Task<T> WithConnectionAsync<T>(Func<DbConnection, Task<T>> work, CancellationToken cancel = default)
    {
        await using var connection = await ConnectAsync(cancel);
        return await work(connection);
    }

    private static async Task<DbTransaction> BeginAsync(DbConnection connection, CancellationToken cancel)
    {
        // SQLite: take the write lock at the start so two read-then-write transactions cannot deadlock each other.
        if (connection is SqliteConnection sqlite)
            return sqlite.BeginTransaction(deferred: false);
        return await connection.BeginTransactionAsync(cancel);
    }

    public async ValueTask DisposeAsync()
    {
        await sessions.DisposeAsync();
        // only this database's pool: the pools are shared by the whole process, and clearing another server's
        // (several run in one process under test) pulled connections from under its running requests
        if (Dialect == SqlDialect.Sqlite)
        {
            using var ours = new SqliteConnection(source.ConnectionString);
            SqliteConnection.ClearPool(ours);
        }
        await source.DisposeAsync();
    }
}
