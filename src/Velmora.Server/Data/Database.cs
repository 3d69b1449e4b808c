using System.Data.Common;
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

    public SqlDialect Dialect { get; }

    private Database(DbDataSource source, SqlDialect dialect)
    {
        this.source = source;
        Dialect = dialect;
    }

    public static Database Open(string connectionString)
    {
        if (IsPostgres(connectionString))
            return new Database(NpgsqlDataSource.Create(connectionString), SqlDialect.Postgres);
        var builder = new SqliteConnectionStringBuilder(connectionString) { Pooling = true, DefaultTimeout = 30 };
        return new Database(SqliteFactory.Instance.CreateDataSource(builder.ToString()), SqlDialect.Sqlite);
    }

    /// <summary>A SQLite file in the given folder.</summary>
    public static string SqliteFile(string path) => new SqliteConnectionStringBuilder { DataSource = path }.ToString();

    public static bool IsPostgres(string connectionString) =>
        connectionString.Contains("Host=", StringComparison.OrdinalIgnoreCase)
        || connectionString.StartsWith("postgres", StringComparison.OrdinalIgnoreCase);

    public async Task<DbConnection> ConnectAsync(CancellationToken cancel = default)
    {
        var connection = await source.OpenConnectionAsync(cancel);
        if (Dialect == SqlDialect.Sqlite)
            // WAL lets readers go on while one writer commits; the timeout makes writers queue instead of failing.
            await new Sql(connection, "PRAGMA journal_mode=WAL; PRAGMA busy_timeout=30000; PRAGMA synchronous=NORMAL;")
                .ExecuteAsync(cancel);
        return connection;
    }

    public async Task<T> InTransactionAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel = default)
    {
        await using var connection = await ConnectAsync(cancel);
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

    public ValueTask DisposeAsync()
    {
        if (Dialect == SqlDialect.Sqlite) SqliteConnection.ClearAllPools();
        return source.DisposeAsync();
    }
}
