/*
 * Plays account stories end to end: the game's gateway talks HTTP to a real server that is started
 * afresh for each test in its own temporary folder. An Installation bundles one world, profile and
 * gateway, so two of them stand for two devices that have nothing in common but the server. Calls
 * return before their answer is in, so Settle has to run before a result is read or the next step
 * is taken. The services' static result fields are shared by both installations, so they are
 * cleared before and after each test.
 */
using Velmora.Game.Core;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using Velmora.Server;
using Velmora.Server.Admin;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Web;

/// <summary>
/// The game's own web services, with a real profile, against the real server on a loopback port with its SQLite
/// file in a temporary folder: what a player does across two installations of one account.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class RealServerTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-e2e-").FullName;
    private GameServerHost server = null!;

    public async Task InitializeAsync()
    {
        // Clears the static answers first, so that an earlier test's result cannot be mistaken for
        // one from this server.
        ForgetAnswers();
        server = await GameServerHost.StartAsync(Path.Combine(folder, "server"));
    }

    private static void ForgetAnswers()
    {
        InitialDataWebServices.result = new();
        LeaderboardWebServices.result = new();
        RedeemCodeWebServices.result = new();
    }

    public async Task DisposeAsync()
    {
        ForgetAnswers();
        // The server goes before its folder, since it works with files in there. A folder that
        // still cannot be deleted is left behind rather than failing the test.
        await server.DisposeAsync();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private async Task<string> AdminAsync(params string[] args)
    {
        var output = new StringWriter();
        // Runs the operator's command in this process on the data directory the running server
        // uses. Output and errors share one writer, so a non-zero code fails the test with the
        // full text.
        int code = await AdminCommand.RunAsync(["--DataDirectory", Path.Combine(folder, "server"), .. args], output, output);
        Assert.True(code == 0, output.ToString());
        return output.ToString();
    }

    [Fact]
    public async Task GuestSignsUp_SecondInstallationLogsIn_RedeemsOnce_SeesTheBoard_AndIsResetOnDemand()
    {
        var form = new RegisterWebServices.AccountForm("Sara", "secret-pw");
        string referralCode;
        using (var first = new Installation(server.BaseUrl))
        {
            // The first start registers a guest, which is why a name beginning with User@ and a
            // token exist before any sign-up.
            first.StartUp();
            Assert.StartsWith("User@", first.Game.player.UserName);
            Assert.NotEmpty(first.Game.playerExtra.UserToken!);

            first.Game.player.CoinCount = 777;
            first.Gateway.Account.SignUp(form, isLeaderboard: true);
            first.Settle();
            // The initial data request reports LastCoins, so after it the server has been told of
            // the 777 coins that the second installation must receive.
            first.Gateway.GetInitialData(gotoOnline: false);
            first.Settle();
            Assert.Equal("Sara", first.Game.player.UserName);
            Assert.Contains("LeaderboardPopup", first.Screens.Calls);
            referralCode = first.Game.playerExtra.ReferralCode!;
        }

        using var second = new Installation(server.BaseUrl);
        second.StartUp();
        second.Gateway.Account.Login(form);
        second.Settle();
        // the same player: the account's own referral code and the coins the first installation reported
        Assert.Equal(("Sara", referralCode, 777), (second.Game.player.UserName, second.Game.playerExtra.ReferralCode, second.Game.player.CoinCount));

        await AdminAsync("giftcode", "--code", "NOROOZ", "--coins", "40");
        second.Gateway.RedeemCode.RedeemCode("NOROOZ");
        second.Settle();
        // The same code again: the first attempt pays 40 coins and restores the prompt, the second
        // may only mark the code as invalid. The filter below drops the screen calls that belong
        // to start-up and login.
        second.Gateway.RedeemCode.RedeemCode("NOROOZ");
        second.Settle();
        Assert.Equal(["ClaimPrize:40:40" + WebStrings.GiftCodePrizeSuffix, "GiftField:" + WebStrings.GiftCodePrompt,
            "GiftField:" + WebStrings.GiftCodeInvalid], second.Screens.Calls.Where(c => c.StartsWith("ClaimPrize") || c.StartsWith("GiftField")));
        // The static result holds the latest answer, here the refused second attempt.
        Assert.Equal("DuplicateCode", RedeemCodeWebServices.result.Message);

        second.Gateway.Leaderboard.GetLeaderboard();
        second.Settle();
        var total = LeaderboardWebServices.result.Leaderboard!;
        Assert.Equal([("Sara", 1L, true)], total.TopUsersLeaderboard!.Select(u => (u.DisplayName!, u.Rank, u.IsUser)));
        Assert.Equal(1, total.UserRank);

        // the operator demands a fresh installation: the next leaderboard answer resets the game, once
        string clientCode = second.Game.CheckClientCode();
        await AdminAsync("reset-client", "--user", "Sara");
        // The command alone changes nothing on the device; the game learns of the demand from this
        // next answer.
        second.Gateway.Leaderboard.GetLeaderboard();
        second.Settle();
        Assert.Equal(("", ""), (second.Game.player.UserName ?? "", second.Game.playerExtra.UserToken ?? ""));
        Assert.NotEqual(clientCode, second.Game.CheckClientCode());
    }

    [Fact]
    public async Task VelmoraEarnedInLevels_SurvivesRestarts_TheLeaderboard_AndSigningInElsewhere()
    {
        var form = new RegisterWebServices.AccountForm("Nima", "secret-pw");
        using (var first = new Installation(server.BaseUrl))
        {
            first.StartUp();
            // a finished letter-swipe level pays its velmora on the device alone
            first.Game.player.VelmoraCount += 2;
            // Saves the 2 on the device only. The following fetch must report them and not lower
            // the count, although the server has not paid them itself.
            first.Game.SavePlayer();

            first.Gateway.GetInitialData(gotoOnline: false); // the next start
            first.Settle();
            Assert.Equal(2, first.Game.player.VelmoraCount);
            first.Gateway.Leaderboard.GetLeaderboard();
            first.Settle();
            Assert.Equal(2, first.Game.player.VelmoraCount);

            first.Game.player.VelmoraCount = 20;
            first.Gateway.Account.SignUp(form, isLeaderboard: false);
            first.Settle();
            first.Gateway.GetInitialData(gotoOnline: false);
            first.Settle();
            Assert.Equal(20, first.Game.player.VelmoraCount);
        }

        using var second = new Installation(server.BaseUrl);
        second.StartUp();
        second.Gateway.Account.Login(form);
        second.Settle();
        // This installation has its own preference store and never earned anything, so the 20
        // expected below can only have come through the server.
        second.Gateway.GetInitialData(gotoOnline: false);
        second.Settle();
        Assert.Equal(("Nima", 20), (second.Game.player.UserName, second.Game.player.VelmoraCount));
        await Task.CompletedTask;
    }

    /// <summary>One installation of the game: its own preference store and profile, the real client, a real HTTP connection.</summary>
    private sealed class Installation : IDisposable
    {
        private readonly HttpClient http = new();

        public Installation(string baseUrl)
        {
            // A new random device id makes the server see each installation as a separate device.
            var settings = new WebClientSettings { BaseUrl = baseUrl, DeviceId = "device-" + Guid.NewGuid() };
            // The gateway comes before the manager because it is handed over as the Server
            // service. World already exists at this point, as property initialisers run before the
            // constructor body.
            Gateway = WebServerGateway.Create(settings, WebWorld.AppVersion, World.Host.MainThread, http);
            Gateway.Screens = Screens;
            var s = World.Services();
            // Takes the world's own services over unchanged, except for Server, which is the real
            // gateway, and Settings.
            Game = World.StartManager(new GameServices
            {
                Preferences = s.Preferences, Credentials = s.Credentials, Content = s.Content, Scenes = s.Scenes,
                Audio = s.Audio, Analytics = s.Analytics, Toasts = s.Toasts, Random = s.Random, Clock = s.Clock,
                Server = Gateway, Settings = new GameSettings { AppVersion = WebWorld.AppVersion },
            });
        }

        public GameWorld World { get; } = new();
        public RecordingScreens Screens { get; } = new();
        public WebServerGateway Gateway { get; }
        public GameManager Game { get; }

        /// <summary>The first frame after start-up: a new installation registers its guest and fetches initial data.</summary>
        public void StartUp()
        {
            World.Host.Step(1 / 60f);
            Settle();
        }

        /// <summary>
        /// Waits until no request is outstanding, running the work queued for the main thread on
        /// the calling thread meanwhile. Without Drain that work would never run here, as no frames
        /// are being stepped. After 20 seconds it throws instead of hanging the test run.
        /// </summary>
        public void Settle()
        {
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (Gateway.Context.Requests.Outstanding > 0)
            {
                if (DateTime.UtcNow > deadline) throw new TimeoutException("An exchange never ended.");
                Thread.Sleep(1);
                World.Host.MainThread.Drain();
            }
        }

        public void Dispose()
        {
            // The HttpClient was created here and passed to the gateway, so it is released here,
            // after the world that used it.
            World.Dispose();
            http.Dispose();
        }
    }
}
