/*
 * Seeds a world of players, codes and an open match, then sends malformed calls and takes a digest
 * of the stored tables around each. Calls must never overlap, because a difference between two
 * digests is blamed on the one call between them. The answers are judged by status and by their
 * HasError field, and the findings end up in a FuzzReport, whose text can serve as a test's
 * failure message.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Velmora.Server.Tests.Live;

/// <summary>What a fuzz run found: every call answered 500 and every refused call that changed stored data.</summary>
public sealed record FuzzReport(int Requests, int Refused, int ServerErrors, int ChangedOnRefusal, IReadOnlyList<string> Faults,
    IReadOnlyDictionary<string, int> AcceptedByPath)
{
    /// <summary>
    /// Lists the first 20 faults at most; the counts before them still cover the whole run.
    /// </summary>
    public override string ToString() =>
        $"{Requests} requests, {Refused} refused, {ServerErrors} answered 500, {ChangedOnRefusal} refused but changed stored data" +
        $"; accepted: {string.Join(", ", AcceptedByPath.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"))}" +
        (Faults.Count == 0 ? "" : "\n" + string.Join("\n", Faults.Take(20)));
}

/// <summary>
/// Sends seeded malformed calls one at a time to a real server and checks each: no 500, an answer the game can
/// read, and, for a refusal, the stored tables exactly as they were before it.
/// </summary>
public static class Fuzzer
{
    /// <summary>
    /// Stops at the number of calls or at the time limit, whichever comes first, so a slow database
    /// may get fewer calls than asked; the report gives the number really sent.
    /// </summary>
    public static async Task<FuzzReport> RunAsync(FuzzServer server, int requests, int seed, TimeSpan timeLimit)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var world = await FuzzWorld.SeedAsync(http, server.BaseUrl, server.Database);
        var calls = new MalformedRequests(new Random(seed), world);
        var faults = new List<string>();
        var acceptedByPath = MalformedRequests.Paths.ToDictionary(p => p, _ => 0);
        int sent = 0, refused = 0, errors = 0, changed = 0;
        var stopAt = DateTime.UtcNow + timeLimit;
        string? before = null;
        bool beforeLoose = false;
        for (; sent < requests && DateTime.UtcNow < stopAt; sent++)
        {
            var call = calls.Next();
            // A refused result may still close its match, so for this path the digest leaves out
            // the columns that closing changes.
            bool loose = call.Path == "Online/SendOnlineData";
            // The digest after one call serves as the one before the next, which saves a pass over
            // the tables. The two kinds cannot be compared, so a switch between them needs a fresh
            // one.
            if (before is null || beforeLoose != loose) before = await server.DigestAsync(loose);
            var (status, body) = await SendAsync(http, server.BaseUrl, call);
            string after = await server.DigestAsync(loose);

            // Refusals also come with status 200, so the body has to say HasError false as well.
            bool accepted = status == HttpStatusCode.OK && IsSuccess(body);
            if (!accepted) refused++;
            else
            {
                acceptedByPath[call.Path]++;
                // An accepted call may open a new match; later calls must aim at its key, not at
                // the old one.
                world.Observe(call.Path, body);
            }
            if (status == HttpStatusCode.InternalServerError)
            {
                errors++;
                faults.Add($"500 {call.Path} [{call.What}]");
            }
            else if (!IsAnswer(body))
                faults.Add($"unreadable answer {(int)status} {call.Path} [{call.What}]");
            // A 500 counts as not accepted, so one call can add both kinds of fault.
            if (!accepted && after != before)
            {
                changed++;
                faults.Add($"changed on refusal {(int)status} {call.Path} [{call.What}]: {body[..Math.Min(body.Length, 80)]}");
            }
            before = after;
            beforeLoose = loose;
        }
        return new FuzzReport(sent, refused, errors, changed, faults, acceptedByPath);
    }

    private static async Task<(HttpStatusCode, string)> SendAsync(HttpClient http, string baseUrl, FuzzRequest call)
    {
        using var content = new ByteArrayContent(call.Body);
        // Cleared so that a call without a content type really goes out without the header;
        // malformed types are then added unvalidated.
        content.Headers.ContentType = null;
        if (call.ContentType is not null) content.Headers.TryAddWithoutValidation("Content-Type", call.ContentType);
        using var response = await http.PostAsync($"{baseUrl}/api/{call.Path}", content);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private static bool IsSuccess(string body) => Read(body) is { } answer && answer.TryGetProperty("HasError", out var e) && e.ValueKind == JsonValueKind.False;

    /// <summary>Every answer, refusals included, is the game's JSON with HasError set.</summary>
    private static bool IsAnswer(string body) => Read(body) is { } answer && answer.TryGetProperty("HasError", out _);

    private static JsonElement? Read(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            // The clone outlives the document disposed here. Anything but an object gives null,
            // since looking up a property on it would throw.
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
