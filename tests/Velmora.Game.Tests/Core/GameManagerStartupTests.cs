/*
 * Checks what GameManager does between StartManager and the first frames. Start-up itself runs
 * inside StartManager: it loads or creates the profile, checks the coin count, stamps first-run
 * keys and loads the Persian content. The ordinary first server call waits until Host.Step
 * advances a frame, so tests that look at Server.Calls step the host first. Everything a test
 * wants the manager to find must be in Preferences or Content.Files beforehand.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Helpers;
using Velmora.Game.Core.Profile;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Core;

/// <summary>
/// These tests read and replace the static GameManager.instance, so they share a collection with
/// the other manager tests and run one after another.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class GameManagerStartupTests : IDisposable
{
    /// <summary>
    /// Made anew for every test case, so stored preferences and recorded server calls never leak
    /// from one case to the next.
    /// </summary>
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FirstRun_StoresClientCodeFreshProfileAndStampThenSignsUpNextFrame()
    {
        var manager = _world.StartManager();
        var prefs = _world.Preferences;

        string code = prefs.GetString(PreferenceKeys.ClientCode);
        Assert.Equal(10, code.Length);
        Assert.All(code, c => Assert.Contains(c, StringHelpers.Alphanumerics));
        Assert.Contains("\"CoinCount\":0", prefs.GetString(PreferenceKeys.Player));
        Assert.True(prefs.GetBool(PreferenceKeys.CoinCountChecked));
        Assert.False(string.IsNullOrEmpty(prefs.GetString(PreferenceKeys.UserExists)));
        Assert.Equal("done", prefs.GetString(PreferenceKeys.IsDonutLevelsCombined));
        Assert.Contains("Build : 1.0.0", _world.Analytics.Events);
        Assert.Same(manager, GameManager.instance);
        Assert.Same(_world.Host.Scenes.PersistentRoot, manager.Node.Parent);

        // The splash scene is drawn before anything goes to the server.
        Assert.Empty(_world.Server.Calls);
        // The sign-up goes out on the first step; the second one shows that it is not sent again.
        _world.Host.Step(0.016f);
        _world.Host.Step(0.016f);
        Assert.Equal(["AutoSignup:InitialData"], _world.Server.Calls);
    }

    [Fact]
    public void FirstRun_LoadsPersianListsStoryAndCounts()
    {
        var manager = _world.StartManager();

        // The four lists are filled on a first run without any mode being opened.
        Assert.Equal(GameWorld.LevelsPerFile, manager.allDonut1FaLevels.Count);
        Assert.Equal(GameWorld.LevelsPerFile, manager.allBonzaFaLevels.Count);
        Assert.Equal(GameWorld.LevelsPerFile, manager.allCookieFaLevels.Count);
        Assert.Equal(GameWorld.LevelsPerFile, manager.allDonut2FaLevels.Count);
        Assert.Equal(GameWorld.LevelsPerFile, manager.levelCounts.donut2FaLevelcount);
        Assert.Single(manager.allFaPatterns);
        Assert.Single(manager.allStory);
        Assert.Equal(GameWorld.LevelsPerFile, manager.levelCounts.cookieFaLevelcount);
        Assert.Equal(EnumHelpers.GameplayModes.DonutMode_1, manager.selectedMode);
        // The Cookie loader takes the spaces out of the words.
        Assert.Equal(["سرد", "درس"], manager.allCookieFaLevels[0].Answers!);
    }

    [Theory]
    [InlineData("Levels/patterns-fa")]
    [InlineData("Levels/donut1-levels-fa")]
    [InlineData("Levels/bonza-levels-fa")]
    public void TruncatedFileOfAnotherMode_LeavesTheLetterSwipeLevelsWhole(string broken)
    {
        // Keeps the first 40 characters, which leaves the list unclosed. The fixture text must be
        // at least that long, or the range itself throws.
        _world.Content.Files[broken] = _world.Content.Files[broken][..40];

        var manager = _world.StartManager();

        Assert.Equal(GameWorld.LevelsPerFile, manager.allCookieFaLevels.Count);
        // One broken file gives exactly one toast, while the analytics event names the path so the
        // file can be identified.
        Assert.Equal([CoreStrings.ContentUnreadable], _world.Toasts.Shown);
        Assert.Contains(_world.Analytics.Events, e => e.Contains(broken, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(7001, false, 100, true)]   // suspicious count is corrected and reported to the server
    [InlineData(7000, false, 7000, false)] // the limit itself is fine
    [InlineData(9000, true, 9000, false)]  // the check ran on an earlier start and never runs again
    public void CoinCheck_CorrectsOnlyCountsAboveTheLimitOnce(int stored, bool alreadyChecked, int expected, bool initialDataSent)
    {
        // A count above 7000 becomes 100, so 7001 is corrected and 7000 is kept. The third row
        // keeps 9000 because the flag is already set.
        _world.Preferences.SetString(PreferenceKeys.Player, $$"""{"UserName":"Sara","CoinCount":{{stored}}}""");
        _world.Preferences.SetString(PreferenceKeys.PlayerExtra, """{"UserToken":"t-1"}""");
        if (alreadyChecked) _world.Preferences.SetBool(PreferenceKeys.CoinCountChecked, true);

        var manager = _world.StartManager();

        Assert.Equal(expected, manager.player.CoinCount);
        Assert.Contains($"\"CoinCount\":{expected}", _world.Preferences.GetString(PreferenceKeys.Player));
        Assert.True(_world.Preferences.GetBool(PreferenceKeys.CoinCountChecked));
        // No frame is stepped here, so a corrected count sends its data during start-up itself,
        // earlier than the ordinary first call.
        Assert.Equal(initialDataSent, _world.Server.Calls.Contains("GetInitialData:False"));
    }

    /// <summary>
    /// The choice goes by what the profile lacks: no user name means sign-up, a name without id or
    /// token means asking for a token, and a name with either of them means fetching the initial
    /// data.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "AutoSignup:InitialData")]
    [InlineData("Sara", null, null, "GetUserToken")]
    [InlineData("Sara", "u-17", null, "GetInitialData:False")] // the old user id becomes the token first
    [InlineData("Sara", null, "t-9", "GetInitialData:False")]
    public void InitialLoad_ChoosesTheOneServerCallTheProfileNeeds(string? userName, string? userId, string? token, string expectedCall)
    {
        // Quotes are added only around real values, so a missing one becomes JSON null and not the
        // text "null".
        string name = userName is null ? "null" : $"\"{userName}\"";
        string id = userId is null ? "null" : $"\"{userId}\"";
        _world.Preferences.SetString(PreferenceKeys.Player, $$"""{"UserId":{{id}},"UserName":{{name}}}""");
        if (token is not null) _world.Preferences.SetString(PreferenceKeys.PlayerExtra, $$"""{"UserToken":"{{token}}"}""");

        _world.StartManager();
        _world.Host.Step(0.016f);

        Assert.Equal([expectedCall], _world.Server.Calls);
    }

    [Fact]
    public void UserIdWithoutToken_BecomesTheStoredToken()
    {
        _world.Preferences.SetString(PreferenceKeys.Player, """{"UserId":"u-17","UserName":"Sara"}""");

        var manager = _world.StartManager();

        // The token has to be set in memory and also saved, or the next start would have to derive
        // it again.
        Assert.Equal("u-17", manager.playerExtra.UserToken);
        Assert.Contains("\"UserToken\":\"u-17\"", _world.Preferences.GetString(PreferenceKeys.PlayerExtra));
    }

    [Fact]
    public void SecondSplash_NewManagerDestroysItselfAndTheFirstKeepsRunning()
    {
        var first = _world.StartManager();
        // The second manager gets its own store, so anything it wrote at start-up would be seen
        // there.
        var otherPrefs = new MemoryPreferences();

        var second = _world.StartManager(_world.Services(otherPrefs));

        Assert.True(second.Node.IsDestroyed);
        Assert.Same(first, GameManager.instance);
        Assert.Empty(otherPrefs.Values); // the copy ran no start-up of its own
        _world.Host.Step(0.016f);
        // A surviving second manager would have made a call of its own in this frame.
        Assert.Single(_world.Server.Calls);
    }

    [Fact]
    public void FirstUserExistsStamp_IsNeverRewritten()
    {
        // The stamp marks the first start, so a later start must leave whatever text is stored
        // untouched.
        _world.Preferences.SetString(PreferenceKeys.UserExists, "first run");

        _world.StartManager();

        Assert.Equal("first run", _world.Preferences.GetString(PreferenceKeys.UserExists));
    }

    [Fact]
    public void ResetGame_ErasesEverythingMakesAFreshProfileAndReturnsToSplash()
    {
        // Gives the reset something to erase in every store: profile, extra record, tutorial state
        // and, once loaded, the password in the credential store.
        _world.Preferences.SetString(PreferenceKeys.Player, """{"UserName":"Sara","Password":"secret","CoinCount":50}""");
        _world.Preferences.SetString(PreferenceKeys.PlayerExtra, """{"UserToken":"t-1"}""");
        _world.Preferences.SetString(PreferenceKeys.TutorialState, "FinishedMenu");
        var manager = _world.StartManager();
        // Read before the reset, which erases the key and makes a new code.
        string oldCode = _world.Preferences.GetString(PreferenceKeys.ClientCode);

        manager.ResetGame();
        // The scene is checked only after a frame has run.
        _world.Host.Step(0.016f);

        Assert.Equal(0, manager.player.CoinCount);
        Assert.Null(manager.player.UserName);
        Assert.Null(manager.playerExtra.UserToken);
        // The password lives outside the preferences, so clearing those alone would leave it
        // behind.
        Assert.Null(_world.Credentials.Password);
        Assert.False(_world.Preferences.HasKey(PreferenceKeys.TutorialState));
        Assert.NotEqual(oldCode, _world.Preferences.GetString(PreferenceKeys.ClientCode));
        Assert.Equal(SceneNames.SplashScreen, _world.Host.Scenes.ActiveScene?.Name);
        // The reset works on the running manager: it keeps its place as the instance while its
        // records are replaced.
        Assert.Same(manager, GameManager.instance);
    }

    [Fact]
    public void MuteFlag_IsReadFromPreferences()
    {
        _world.Preferences.SetBool(PreferenceKeys.IsMute, true);

        Assert.True(_world.StartManager().isMute);
    }
}
