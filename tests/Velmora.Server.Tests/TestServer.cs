using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Npgsql;
using Velmora.Web.Json;

namespace Velmora.Server.Tests;

/// <summary>
/// One server with its own empty database: a SQLite file in a fresh folder, or, for the "postgres" backend, a
/// fresh schema in the database named by the VELMORA_TEST_POSTGRES connection string.
/// </summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string PostgresVariable = "VELMORA_TEST_POSTGRES";

    private readonly WebApplicationFactory<Program> factory;
    private readonly string folder;
    private readonly string? schema;

    public FakeTimeProvider Time { get; } = new(DateTimeOffset.Parse("2026-03-20T12:00:00Z"));
    public LogCapture Logs { get; } = new();
    public HttpClient Http { get; }
    public string DataDirectory => folder;

    /// <summary>The database connection string, for the admin command to work on the same data.</summary>
    public string Database { get; }

    /// <summary>Every backend this run can test: SQLite always, PostgreSQL when its connection string is set.</summary>
    public static TheoryData<string> Backends() => new(BackendNames());

    public static List<string> BackendNames() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PostgresVariable)) ? ["sqlite"] : ["sqlite", "postgres"];

    private TestServer(string backend, IDictionary<string, string>? settings, Random? random)
    {
        folder = Directory.CreateTempSubdirectory("velmora-server-test-").FullName;
        string database = Path.Combine(folder, "velmora.db");
        if (backend == "postgres")
        {
            schema = "t" + Guid.NewGuid().ToString("N");
            var pg = new NpgsqlConnectionStringBuilder(Environment.GetEnvironmentVariable(PostgresVariable)) { SearchPath = schema };
            RunPostgres($"CREATE SCHEMA {schema}");
            database = pg.ToString();
        }
        Database = database;
        factory = new WebApplicationFactory<Program>().WithWebHostBuilder(b =>
        {
            b.UseSetting("DataDirectory", folder);
            b.UseSetting("Database", database);
            b.UseSetting("RateLimit:SignInPerMinute", "1000");
            foreach (var (key, value) in settings ?? new Dictionary<string, string>()) b.UseSetting(key, value);
            b.ConfigureTestServices(s =>
            {
                s.AddSingleton<TimeProvider>(Time);
                if (random is not null) s.AddSingleton(random);
            });
            b.ConfigureLogging(l => l.SetMinimumLevel(LogLevel.Trace).AddProvider(Logs));
        });
        Http = factory.CreateClient();
    }

    /// <param name="random">replaces the server's random source, to choose where wheels land</param>
    public static TestServer Start(string backend = "sqlite", IDictionary<string, string>? settings = null, Random? random = null) =>
        new(backend, settings, random);

    public T Service<T>() where T : notnull => factory.Services.GetRequiredService<T>();

    public async Task<T> PostAsync<T>(string path, object input)
    {
        var (status, body) = await PostRawAsync(path, WebJson.Serialize(input));
        Assert.True(status == HttpStatusCode.OK, $"{path}: {status} {body} {string.Join('\n', Logs.Lines.Where(l => l.Contains("failed")))}");
        return WebJson.Deserialize<T>(body)!;
    }

    public async Task<(HttpStatusCode Status, T Answer)> PostForAsync<T>(string path, object input)
    {
        var (status, body) = await PostRawAsync(path, WebJson.Serialize(input));
        return (status, WebJson.Deserialize<T>(body)!);
    }

    public async Task<(HttpStatusCode Status, string Body)> PostRawAsync(string path, string body, string contentType = "application/json")
    {
        var content = new StringContent(body, Encoding.UTF8);
        // sent as written, broken ones too
        content.Headers.Remove("Content-Type");
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var response = await Http.PostAsync("/velmora/api/" + path, content);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await factory.DisposeAsync();
        if (schema is not null) RunPostgres($"DROP SCHEMA {schema} CASCADE");
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* a file still held open by the pool is removed with the temp folder later */ }
    }

    private static void RunPostgres(string statement)
    {
        // the schema name is generated here from a GUID, never taken from input
        using var connection = new NpgsqlConnection(Environment.GetEnvironmentVariable(PostgresVariable));
        connection.Open();
        using var command = new NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
