using System.Net.Http.Json;
using Velmora.Server.Data;
using Velmora.Server.Online;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests.Live;

/// <summary>
/// What the malformed calls aim at: two named players with coins, gift codes, and an open match with a result it
/// would take (matches last three seconds on the fuzzed server, so a result may come at once).
/// </summary>
public sealed class FuzzWorld
{
    public string Name { get; } = "Fuzz";
    public string Password { get; } = "secret";
    public string Token { get; private set; } = "";
    public string Other { get; private set; } = "";
    public string ReferralCode { get; private set; } = "";
    public string Code { get; } = "MANY";
    public string MatchKey { get; private set; } = "";

    /// <summary>A result the server would take for the open match: enciphered with its key, one word of its first ring.</summary>
    public string Result { get; private set; } = "";

    /// <summary>Follows the open match: a new one opened by an accepted call replaces the last.</summary>
    public void Observe(string path, string answer)
    {
        if (path != "Online/GetOpponent" || WebJson.Deserialize<GetOpponentResult>(answer) is not { HasError: false, Key: { } key } match) return;
        MatchKey = key;
        Result = ResultFor(match);
    }

    private static string ResultFor(GetOpponentResult match)
    {
        var ring = match.Levels![0];
        var logs = new List<CookieAnswerLog> { new() { UserAnswer = ring.DummyAnswers![0], LevelId = ring.LevelId, IsCorrect = true, AnswerTime = "1.00" } };
        return MatchCipher.Encrypt(WebJson.Serialize(new OnlineData { UserLogs = logs }), match.Key!);
    }

    /// <summary>Puts the world's real values in place of {token}, {other}, {code}, {key} and {result}.</summary>
    public string Fill(string json) =>
        json.Replace("{token}", Token).Replace("{other}", Other).Replace("{code}", Code).Replace("{key}", MatchKey).Replace("{result}", Result);

    public static async Task<FuzzWorld> SeedAsync(HttpClient http, string baseUrl, Database database)
    {
        var world = new FuzzWorld();
        world.Token = await SignUpAsync(http, baseUrl, world.Name, world.Password);
        world.Other = await SignUpAsync(http, baseUrl, "Other", world.Password);
        var other = await PostAsync<GetInitialDataResult>(http, baseUrl, "Data/GetInitialData",
            new GetInitialDataInput { UserToken = world.Other, Version = 1, LastCoins = 300, LastStages = "f040002" });
        world.ReferralCode = other.ReferralCode ?? "";
        await PostAsync<GetInitialDataResult>(http, baseUrl, "Data/GetInitialData",
            new GetInitialDataInput { UserToken = world.Token, Version = 1, LastCoins = 5000, LastStages = "f040003" });
        var codes = new GiftCodeStore(database);
        await codes.CreateAsync(world.Code, 40, 1000, null);
        await codes.CreateAsync("ONCE", 10, 1, null);
        var match = await PostAsync<GetOpponentResult>(http, baseUrl, "Online/GetOpponent",
            new GetOpponentInput { UserToken = world.Token, Version = 1, LastCoins = 5000 });
        world.MatchKey = match.Key!;
        world.Result = ResultFor(match);
        return world;
    }

    private static async Task<string> SignUpAsync(HttpClient http, string baseUrl, string name, string password)
    {
        var guest = await PostAsync<RegisterResult>(http, baseUrl, "Account/Register",
            new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = "123", Version = 1, ClientCode = "c1" });
        await PostAsync<UpdateUserResult>(http, baseUrl, "Account/UpdateUser",
            new UpdateUserInput { UserToken = guest.UserToken, UserName = name, Password = password, ReferralCode = "", DeviceId = "seed-" + name });
        return guest.UserToken!;
    }

    private static async Task<T> PostAsync<T>(HttpClient http, string baseUrl, string path, object input) where T : BaseResult
    {
        using var response = await http.PostAsync($"{baseUrl}/api/{path}", JsonContent.Create(input, input.GetType(), options: WebJson.Options));
        var answer = WebJson.Deserialize<T>(await response.Content.ReadAsStringAsync())!;
        if (answer.HasError) throw new InvalidOperationException($"seeding {path}: {answer.Message}");
        return answer;
    }
}
