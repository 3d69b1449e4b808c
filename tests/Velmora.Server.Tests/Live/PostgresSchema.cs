using Npgsql;

namespace Velmora.Server.Tests.Live;

/// <summary>A fresh schema in a PostgreSQL database, dropped with everything in it on dispose.</summary>
public sealed class PostgresSchema : IAsyncDisposable
{
    private readonly string server, name;

    /// <summary>The connection string that works in the schema.</summary>
    public string ConnectionString { get; }

    private PostgresSchema(string server, string name)
    {
        this.server = server;
        this.name = name;
        ConnectionString = new NpgsqlConnectionStringBuilder(server) { SearchPath = name }.ToString();
    }

    public static async Task<PostgresSchema> CreateAsync(string server, string prefix)
    {
        var schema = new PostgresSchema(server, prefix + Guid.NewGuid().ToString("N"));
        await schema.RunAsync($"CREATE SCHEMA {schema.name}");
        return schema;
    }

    public async ValueTask DisposeAsync() => await RunAsync($"DROP SCHEMA {name} CASCADE");

    private async Task RunAsync(string statement)
    {
        // the schema name is generated here from a GUID, never taken from input
        await using var connection = new NpgsqlConnection(server);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(statement, connection);
        await command.ExecuteNonQueryAsync();
    }
}
