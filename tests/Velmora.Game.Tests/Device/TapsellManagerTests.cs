/*
 * Runs ad cycles against a simulated provider: LoadAd requests an ad, ShowAd displays it, and
 * Finish reports whether the view was completed and rewarded. What follows is read from the
 * recorded screen calls, the provider's request count and the analytics events.
 * TapsellManager.instance is static, so the class shares a collection with the other ad manager's
 * tests.
 */
using Velmora.Game.Device.Ads;

namespace Velmora.Game.Tests.Device;

[Collection(AdManagerCollection.Name)]
public sealed class TapsellManagerTests
{
    private const string Claim = "claim 25: 25 سکه هدیه برای تماشای کامل ویدئو";

    [Theory]
    // scene, completed, rewarded, what happens to the screens, ad requests after the first
    [InlineData("MainMenu", true, true, new[] { Claim }, 1)]
    [InlineData("MainMenu", false, false, new string[0], 1)]          // closed early: nothing paid, a new ad at once
    [InlineData("MainMenu", true, false, new string[0], 1)]           // watched but not rewarded pays nothing
    [InlineData("Gameplay", true, true, new[] { "buttons off", "hide video", "double", "buttons on" }, 0)]
    [InlineData("Gameplay", false, false, new[] { "buttons off", "hide video", "buttons on" }, 0)]
    [InlineData("CookieMode", true, true, new[] { "hide video", "double" }, 0)]
    public void Show_PaysOnlyAFullRewardedView(string scene, bool completed, bool rewarded, string[] calls, int newRequests)
    {
        var world = new AdWorld();
        world.Scenes.ActiveScene = scene;
        var manager = world.Tapsell();
        manager.LoadAd();

        manager.ShowAd();
        world.Provider.Finish(completed, rewarded);

        Assert.Equal(calls, world.Scenes.Calls);
        // The first LoadAd already counts as one request, so the menu rows expect 2 and the level
        // rows 1.
        Assert.Equal(1 + newRequests, world.Provider.Requests);
        // VideoShown is recorded for an abandoned view too; AdViewedCompletely needs both flags.
        Assert.Equal(completed && rewarded ? ["VideoShown", "AdViewedCompletely"] : new[] { "VideoShown" }, world.Analytics.Events);
        // Showing uses up the held ad. Only the menu's immediate new request puts another in its
        // place, so availability follows newRequests.
        Assert.Equal(newRequests == 1, manager.IsAdAvailable());
    }

    [Theory]
    [InlineData(AdAnswer.NoAd)]
    [InlineData(AdAnswer.Error)]
    [InlineData(AdAnswer.NoNetwork)]
    [InlineData(AdAnswer.Expiring)]
    public void FailedRequest_LeavesNoAd_AndShowDoesNothing(AdAnswer answer)
    {
        var world = new AdWorld();
        world.Provider.NextAnswer = answer;
        var manager = world.Tapsell();

        manager.LoadAd();
        manager.ShowAd();

        Assert.False(manager.IsAdAvailable());
        // No pending show means the provider was not asked to display anything, which the screen
        // calls alone would not prove.
        Assert.Null(world.Provider.PendingShow);
        Assert.Empty(world.Analytics.Events);
        // Loading and showing together leave one log line, so the failure is not reported twice.
        Assert.Single(world.Log.Lines);
    }

    [Fact]
    public void LoadAd_WhileHoldingOne_AsksForNothing()
    {
        var world = new AdWorld();
        var manager = world.Tapsell();

        manager.LoadAd();
        manager.LoadAd();

        // A held ad blocks a further request; without that, the second call would raise the count
        // to 2.
        Assert.Equal(1, world.Provider.Requests);
    }

    [Fact]
    public void ShowAd_UsesTheGamesOptions()
    {
        var world = new AdWorld();
        var manager = world.Tapsell();
        manager.LoadAd();

        manager.ShowAd();

        // The options are compared by value, so a change to any one of the four breaks this test.
        Assert.Equal(new AdShowOptions(false, false, AdRotationMode.Unlocked, true), world.Provider.LastOptions);
    }

    [Fact]
    public void SecondManager_DestroysItself()
    {
        var world = new AdWorld();
        var first = world.Tapsell();

        // The order matters: the manager created first owns the instance, and the later one is
        // destroyed while it is being attached.
        var second = new Engine.Nodes.Node("Again").AddComponent(new TapsellManager(world.Services));

        Assert.Same(first, TapsellManager.instance);
        Assert.True(second.Node.IsDestroyed);
    }
}
