using System.Security.Cryptography;
using System.Text;
using Velmora.Server.Data;
using Velmora.Server.Settings;

namespace Velmora.Server.Tests.Live;

/// <summary>
/// A real server on loopback, on a fresh SQLite file or a fresh schema of a PostgreSQL database, and a digest of
/// every stored table to tell whether a call changed anything.
/// </summary>
public sealed class FuzzServer : IAsyncDisposable
{
    private static readonly string[] Tables =
    [
        "accounts", "tokens", "referral_devices", "referral_rewards", "gift_codes", "gift_redemptions", "presents",
        "owned_items", "matches", "board_scores", "score_counts", "score_buckets", "schema_version",
    ];

    /// <summary>What a refused result may change by design: it closes its match, the key good for one attempt.</summary>
    private const string MatchesApartFromClosing =
        "SELECT id, account_id, key_hash, match_type, fee, level_ids, created_at, wheel, respins, landing_letter FROM matches";

    private readonly GameServerHost host;
    private readonly string folder;
    private readonly PostgresSchema? schema;

    public string BaseUrl => host.BaseUrl;
    public Database Database { get; }

    private FuzzServer(GameServerHost host, string folder, PostgresSchema? schema)
    {
        this.host = host;
        this.folder = folder;
        this.schema = schema;
        Database = (Database)host.Services.GetService(typeof(Database))!;
    }

    /// <param name="postgres">a PostgreSQL connection string: a fresh schema in it, dropped afterwards; null for SQLite</param>
    public static async Task<FuzzServer> StartAsync(string? postgres, params string[] settings)
    {
        string folder = Directory.CreateTempSubdirectory("velmora-fuzz-").FullName;
        var schema = postgres is null ? null : await PostgresSchema.CreateAsync(postgres, "fuzz");
        // three-second matches: a result may be sent at once and be taken
        SettingsStore.Write(Path.Combine(folder, "server-settings.json"), new GameSettings { Online = { GameTime = 3 } });
        var host = await GameServerHost.StartAsync(folder, 0, schema?.ConnectionString, CancellationToken.None,
            ["--RateLimit:SignInPerMinute", "100000", .. settings]);
        return new FuzzServer(host, folder, schema);
    }

    /// <summary>A digest of every row of every table, in no particular row order.</summary>
    public async Task<string> DigestAsync(bool matchClosingMayChange)
    {
        await using var connection = await Database.ConnectAsync();
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string table in Tables)
        {
            string query = table == "matches" && matchClosingMayChange ? MatchesApartFromClosing : $"SELECT * FROM {table}";
            var rows = await new Sql(connection, query).ListAsync(r =>
            {
                var row = new StringBuilder();
                for (int i = 0; i < r.FieldCount; i++) row.Append(r.IsDBNull(i) ? "\u2400" : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture)).Append('\u241F');
                return row.ToString();
            });
            rows.Sort(StringComparer.Ordinal);
            sha.AppendData(Encoding.UTF8.GetBytes(table + "\n" + string.Join("\n", rows) + "\n"));
        }
        return Convert.ToHexString(sha.GetHashAndReset());
    }

    public async ValueTask DisposeAsync()
    {
        await host.DisposeAsync();
        if (schema is not null) await schema.DisposeAsync();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* left to the temp folder's clean-up */ }
    }
}
