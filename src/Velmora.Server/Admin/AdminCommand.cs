/*
 * Runs one operator command from the command line and turns the outcome into an exit code: 0 for
 * done, 1 for a failure or a target that was not found, 2 for an unknown or missing verb. Parse
 * splits the arguments, and RunAsync resolves the paths and picks the branch. The config verb
 * edits or prints the settings file without opening the database; the other verbs prepare and
 * migrate the database, then go through RunStorageVerbAsync to a store.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Server.Data;
using Velmora.Server.Hosting;
using Velmora.Server.Settings;
using Velmora.Web.Json;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Admin;

/// <summary>
/// The operator's tool, run as <c>Velmora.Server admin [--DataDirectory DIR] [--Database CS] VERB ...</c>:
/// <c>giftcode --code C --coins N [--uses N] [--expires "yyyy-MM-dd HH:mm:ss"]</c>,
/// <c>present --title T --gift N [--description D] [--image URL] [--url URL] [--shows N] [--type T]</c>,
/// <c>retire-present --id N</c>, <c>reset-client --user NAME</c> (that account's next initial-data or leaderboard call
/// tells its game to start afresh, once) and <c>config [Online.NormalFee=50 ...]</c> (no pairs: print the settings).
/// </summary>
public static class AdminCommand
{
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors)
    {
        var (verb, options, pairs) = Parse(args);
        // Only these three options steer where files and the database are found; the rest stay in
        // the dictionary for the verb to read.
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(options.Where(o => o.Key is "DataDirectory" or "Database" or "Settings")
                .Select(o => new KeyValuePair<string, string?>(o.Key, o.Value)))
            .Build();
        var paths = new ServerPaths(configuration);
        try
        {
            switch (verb)
            {
                case "config": return Config(paths.SettingsFile, pairs, output);
                case "giftcode":
                case "present":
                case "retire-present":
                case "reset-client":
                    // The order matters: the folder must exist before the database in it is
                    // prepared, and migrations run before a store touches the tables.
                    OwnerOnlyFiles.CreateFolder(paths.DataDirectory);
                    OwnerOnlyFiles.PrepareDatabase(paths.ConnectionString);
                    await using (var database = Database.Open(paths.ConnectionString))
                    {
                        await Migrations.ApplyAsync(database);
                        // Awaited inside the block so that the database stays open until the verb
                        // has finished.
                        return await RunStorageVerbAsync(verb, options, pairs, database, output);
                    }
                default:
                    errors.WriteLine("usage: admin [--DataDirectory DIR] [--Database CS] giftcode|present|retire-present|reset-client|config ...");
                    return 2;
            }
        }
        catch (Exception e) when (e is FormatException or KeyNotFoundException or JsonException or InvalidOperationException or IOException)
        {
            // Missing options, malformed numbers and bad settings arrive here as exceptions and
            // become one line of text. Exception types outside the filter pass on to the caller.
            errors.WriteLine($"admin {verb}: {e.Message}");
            return 1;
        }
    }

    private static async Task<int> RunStorageVerbAsync(string verb, Dictionary<string, string> o, List<string> rest, Database database,
        TextWriter output)
    {
        switch (verb)
        {
            case "giftcode":
                // The text is read as UTC. Without SpecifyKind the DateTimeOffset would take it as
                // the machine's local time. One day after the Unix epoch gives 86400000. Without
                // the option, null is passed on.
                long? expires = o.TryGetValue("expires", out string? when)
                    ? new DateTimeOffset(DateTime.SpecifyKind(DateTime.ParseExact(when, ServerDateTimeConverter.Format,
                        CultureInfo.InvariantCulture), DateTimeKind.Utc)).ToUnixTimeMilliseconds()
                    : null;
                // A code is good for one use unless told otherwise. Coins has no default: a
                // missing --coins throws KeyNotFoundException, which RunAsync reports.
                int uses = o.TryGetValue("uses", out string? u) ? Number(u) : 1;
                int coins = Number(o["coins"]);
                if (uses < 1 || coins < 1) throw new FormatException("coins and uses must be at least 1");
                await new GiftCodeStore(database).CreateAsync(o["code"], coins, uses, expires);
                output.WriteLine($"gift code {GiftCodeStore.Normalize(o["code"])}: {coins} coins, {uses} use(s)");
                return 0;
            case "present":
                // Title and gift are required and throw when absent; description, image, url and
                // type become null, and shows falls back to 1.
                long? id = await new PresentStore(database).CreateAsync(new ClientPresent
                {
                    Title = o["title"], Gift = Number(o["gift"]), Description = o.GetValueOrDefault("description"),
                    ImageUrl = o.GetValueOrDefault("image"), ExternalUrl = o.GetValueOrDefault("url"),
                    ShowCount = o.TryGetValue("shows", out string? shows) ? Number(shows) : 1, PresentType = o.GetValueOrDefault("type"),
                });
                output.WriteLine($"present {id}");
                return 0;
            case "reset-client":
                // Accepts --user NAME or a single bare argument after the verb; none, or more than
                // one, is an error.
                string user = o.TryGetValue("user", out string? named) ? named
                    : rest.Count == 1 ? rest[0] : throw new KeyNotFoundException("reset-client needs --user NAME");
                bool demanded = await new AccountStore(database).DemandResetAsync(user);
                output.WriteLine(demanded ? $"account {user}: its game resets at its next initial data or leaderboard" : $"no account {user}");
                return demanded ? 0 : 1;
            // This is retire-present, the only other verb RunAsync sends here. A new storage verb
            // needs its own case, or it would end up retiring a present.
            default:
                int retired = await new PresentStore(database).RetireAsync(Number(o["id"]));
                output.WriteLine(retired == 1 ? "present retired" : "no such present");
                return retired == 1 ? 0 : 1;
        }
    }

    /// <summary>Sets members of the settings file by dotted name, keeping each member's JSON kind.</summary>
    private static int Config(string file, List<string> pairs, TextWriter output)
    {
        var store = new SettingsStore(file, NullLogger<SettingsStore>.Instance);
        store.EnsureExists();
        // Edits are made on this in-memory tree, so an error in any pair leaves the file as it
        // was, even when earlier pairs were fine.
        var root = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        foreach (string pair in pairs)
        {
            // Splits at the first '=', so the value may contain more of them. Online.NormalFee=50
            // gives the path Online, NormalFee and the value 50; a pair with no '=' or no name is
            // refused.
            int eq = pair.IndexOf('=');
            if (eq <= 0) throw new FormatException($"expected Name=Value, got '{pair}'");
            string[] path = pair[..eq].Split('.');
            string value = pair[(eq + 1)..];
            JsonObject parent = root;
            // Walks each step but the last, and each must already be an object; groups are not
            // created.
            foreach (string step in path[..^1])
                parent = parent[step] as JsonObject ?? throw new KeyNotFoundException($"no settings group '{step}'");
            // Only existing members can be set, so a mistyped name fails instead of adding a
            // setting.
            if (!parent.ContainsKey(path[^1])) throw new KeyNotFoundException($"no setting '{pair[..eq]}'");
            // A member that holds a string stays one: 50 is stored as "50". For other members the
            // value is read as JSON, giving the number 50 or true, and falls back to text if it
            // does not parse.
            parent[path[^1]] = parent[path[^1]]?.GetValueKind() == JsonValueKind.String
                ? JsonValue.Create(value)
                : TryJson(value) ?? JsonValue.Create(value);
        }
        // parse before writing: a bad value must not replace a good file
        var settings = SettingsStore.Parse(root.ToJsonString());
        // Without pairs nothing is rewritten. The file is read again for the output, so the
        // operator sees what is on disk.
        if (pairs.Count > 0) SettingsStore.Write(file, settings);
        output.WriteLine(File.ReadAllText(file));
        return 0;
    }

    /// <summary>
    /// Turns the parse failure into null so that Config can fall back to plain text.
    /// </summary>
    private static JsonNode? TryJson(string value)
    {
        try { return JsonNode.Parse(value); }
        catch (JsonException) { return null; }
    }

    /// <summary>
    /// Culture-independent, so the machine's regional settings do not change what is accepted.
    /// </summary>
    private static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// The first argument that is neither an option nor an option's value is the verb, and later
    /// ones are pairs. Options may stand before or after the verb, and their names are
    /// case-sensitive.
    /// </summary>
    private static (string Verb, Dictionary<string, string> Options, List<string> Pairs) Parse(string[] args)
    {
        string verb = "";
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        var pairs = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // An option takes the next argument whatever it looks like, and a repeated option
            // keeps the last value. A trailing "--x" with nothing after it is treated as a plain
            // argument.
            if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length) options[args[i][2..]] = args[++i];
            else if (verb.Length == 0) verb = args[i];
            else pairs.Add(args[i]);
        }
        return (verb, options, pairs);
    }
}
