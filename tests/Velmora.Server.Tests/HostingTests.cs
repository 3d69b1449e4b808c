using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using System.Net.Http.Json;
using Velmora.Server.Admin;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

public class HostingTests
{
    [Fact]
    public async Task EmbeddedHost_ServesOnLoopbackWithItsDatabaseInTheDataDirectory()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-embedded-").FullName;
        await using (var host = await GameServerHost.StartAsync(folder))
        {
            Assert.StartsWith("http://127.0.0.1:", host.BaseUrl);
            Assert.EndsWith("/velmora", host.BaseUrl);
            using var http = new HttpClient();
            var response = await http.PostAsync(host.BaseUrl + "/api/Account/Register", JsonContent.Create(
                new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = "123", Version = 1 }, options: WebJson.Options));
            var answer = WebJson.Deserialize<RegisterResult>(await response.Content.ReadAsStringAsync())!;
            Assert.False(answer.HasError, answer.Message);
            // the connectivity check the game runs before a match must reach this very server
            var data = await http.PostAsync(host.BaseUrl + "/api/Data/GetInitialData", JsonContent.Create(
                new GetInitialDataInput { UserToken = answer.UserToken, Version = 1 }, options: WebJson.Options));
            string checkUrl = WebJson.Deserialize<GetInitialDataResult>(await data.Content.ReadAsStringAsync())!.OnlineConfig!.CheckUrl!;
            Assert.Equal(host.BaseUrl + "/health", checkUrl);
            Assert.True((await http.GetAsync(checkUrl)).IsSuccessStatusCode);
        }
        Assert.True(File.Exists(Path.Combine(folder, "velmora.db")));
        Assert.True(File.Exists(Path.Combine(folder, "server-settings.json")));
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--Logging:LogLevel:Default", "Information" }, true)]
    public async Task RequestLines_AreOffByDefault_AndCanBeTurnedOn(string[] args, bool requestLines)
    {
        var folder = Directory.CreateTempSubdirectory("velmora-logs-").FullName;
        await using var app = Hosting.ServerApp.Build([.. args, "--DataDirectory", folder]);
        var logs = app.Services.GetRequiredService<ILoggerFactory>();

        Assert.Equal(requestLines, logs.CreateLogger("Microsoft.AspNetCore.Hosting.Diagnostics").IsEnabled(LogLevel.Information));
        Assert.True(logs.CreateLogger("Velmora.Server.Hosting.MessageGuard").IsEnabled(LogLevel.Error));
    }

    [Fact]
    public async Task CheckUrl_ComesFromSettings_NeverFromTheHostHeader()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-host-").FullName;
        await using var host = await GameServerHost.StartAsync(folder);
        using var http = new HttpClient();
        var registered = await http.PostAsync(host.BaseUrl + "/api/Account/Register", JsonContent.Create(
            new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = "123", Version = 1 }, options: WebJson.Options));
        string token = WebJson.Deserialize<RegisterResult>(await registered.Content.ReadAsStringAsync())!.UserToken!;

        using var request = new HttpRequestMessage(HttpMethod.Post, host.BaseUrl + "/api/Data/GetInitialData")
        {
            Content = JsonContent.Create(new GetInitialDataInput { UserToken = token, Version = 1 }, options: WebJson.Options),
        };
        request.Headers.Host = "evil.example";
        var data = await http.SendAsync(request);
        string checkUrl = WebJson.Deserialize<GetInitialDataResult>(await data.Content.ReadAsStringAsync())!.OnlineConfig!.CheckUrl!;
        Assert.Equal(host.BaseUrl + "/health", checkUrl);

        await using var behindProxy = TestServer.Start(settings: new Dictionary<string, string> { ["PublicUrl"] = "https://velmora.example/" });
        string other = await behindProxy.SignUpAsync("Sara");
        Assert.Equal("https://velmora.example/velmora/health", (await behindProxy.InitialDataAsync(other)).OnlineConfig!.CheckUrl);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task StandaloneServer_KeepsItsFilesToItsOwner(bool leftReadableBefore)
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = Path.Combine(Directory.CreateTempSubdirectory("velmora-modes-").FullName, "data");
        if (leftReadableBefore)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "velmora.db"), []);
            File.SetUnixFileMode(Path.Combine(folder, "velmora.db"), (UnixFileMode)0b110_100_100);
        }
        await using (var host = await GameServerHost.StartAsync(folder))
        {
            using var http = new HttpClient();
            var response = await http.PostAsync(host.BaseUrl + "/api/Account/Register", JsonContent.Create(
                new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = "123", Version = 1 }, options: WebJson.Options));
            Assert.True(response.IsSuccessStatusCode);

            // a connection of its own holds the journal files open: another test's pool clearing may close the server's
            await using var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "velmora.db")};Pooling=False");
            await reader.OpenAsync();
            await using (var count = reader.CreateCommand())
            {
                count.CommandText = "SELECT COUNT(*) FROM accounts";
                await count.ExecuteScalarAsync();
            }
            string[] files = ["velmora.db", "velmora.db-wal", "velmora.db-shm", "server-settings.json"];
            foreach (string f in files)
            {
                Assert.True(File.Exists(Path.Combine(folder, f)), f);
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, f)));
            }
        }
        if (!leftReadableBefore) Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
    }

    [Fact]
    public async Task AdminCommand_CreatesCodesAndSetsTheOnlineSettings()
    {
        await using var server = TestServer.Start();
        string[] where = ["--DataDirectory", server.DataDirectory];
        var output = new StringWriter();

        int code = await AdminCommand.RunAsync([.. where, "giftcode", "--code", "yalda", "--coins", "75"], output, output);
        int config = await AdminCommand.RunAsync([.. where, "config", "Online.NormalFee=35", "Online.NormalText=عادی", "Activator=true"], output, output);
        int bad = await AdminCommand.RunAsync([.. where, "config", "Online.NoSuchThing=1"], output, output);
        int badValue = await AdminCommand.RunAsync([.. where, "config", "Online.ProFee=lots"], output, output);
        File.SetLastWriteTimeUtc(Path.Combine(server.DataDirectory, "server-settings.json"), DateTime.UtcNow.AddSeconds(5));

        Assert.Equal((0, 0, 1, 1), (code, config, bad, badValue));
        string token = await server.SignUpAsync("Admin");
        var redeemed = await server.PostAsync<RedeemCodeResult>("Data/RedeemCode", new RedeemCodeInput { UserToken = token, Code = "YALDA" });
        var data = await server.InitialDataAsync(token);
        Assert.Equal(75, redeemed.Coins);
        Assert.Equal((35, "عادی", true, 100), (data.OnlineConfig!.NormalFee, data.OnlineConfig.NormalText, data.Activator, data.OnlineConfig.ProFee));
    }
}
