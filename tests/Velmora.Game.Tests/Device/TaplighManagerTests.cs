/*
 * Feeds the ad manager result codes, directly or through a simulated provider, and reads back the
 * recorded screen calls, log lines and analytics events. Each test builds its own AdWorld, sets
 * the active scene where it matters and takes the manager from Tapligh(). Payment needs both
 * result 5 and a ready ad; the scene then decides its form, a claim of 25 in the menu or a
 * doubling in a level.
 */
using Velmora.Game.Device.Ads;

namespace Velmora.Game.Tests.Device;

[Collection(AdManagerCollection.Name)]
public sealed class TaplighManagerTests
{
    /// <summary>
    /// The scene also decides the clean-up: Gameplay hides the video and turns its buttons on
    /// again, CookieMode only hides the video, and the menu does neither.
    /// </summary>
    [Theory]
    // result, scene, ready before, screen calls, log line
    [InlineData(5, "MainMenu", true, new[] { "claim 25: 25 سکه هدیه برای تماشای کامل ویدئو" }, "SHOW AD RESULT : AD VIEWED COMPLETELY")]
    [InlineData(5, "Gameplay", true, new[] { "hide video", "double", "buttons on" }, "SHOW AD RESULT : AD VIEWED COMPLETELY")]
    [InlineData(5, "Gameplay", false, new[] { "hide video", "buttons on" }, "SHOW AD RESULT : AD VIEWED COMPLETELY")]   // not ready: no pay
    [InlineData(6, "MainMenu", true, new string[0], "SHOW AD RESULT : AD CLICKED")]
    [InlineData(9, "Gameplay", true, new[] { "hide video", "buttons on" }, "SHOW AD RESULT : AD VIDEO CLOSED ON VIEW")]
    [InlineData(0, "CookieMode", true, new[] { "hide video" }, "SHOW AD RESULT : NO INTERNET ACSSES")]
    public void ShowResult_PaysOnlyACompleteViewOfAReadyAd(int result, string scene, bool ready, string[] calls, string line)
    {
        var world = new AdWorld();
        world.Scenes.ActiveScene = scene;
        var manager = world.Tapligh();
        manager.isAdReady = ready;

        manager.OnShowResult(result);

        Assert.Equal(calls, world.Scenes.Calls);
        Assert.Equal(line, Assert.Single(world.Log.Lines));
        // A complete view is logged even when no ad was ready, so the log line cannot prove
        // payment; the analytics event does.
        bool paid = result == 5 && ready;
        Assert.Equal(paid, world.Analytics.Events.Contains("AdViewedCompletely"));
        // the menu loads the next ad straight away; a level waits for its next start
        if (paid) Assert.Equal(scene == "MainMenu", manager.isAdReady);
    }

    /// <summary>
    /// One step below and above 0 and 9, the lowest and highest results in the rows above.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void ShowResult_OutsideTheVendorsResults_IsIgnored(int result)
    {
        var world = new AdWorld();
        world.Scenes.ActiveScene = "Gameplay";
        var manager = world.Tapligh();

        manager.OnShowResult(result);

        Assert.Empty(world.Scenes.Calls);
        Assert.Empty(world.Log.Lines);
    }

    [Theory]
    [InlineData(AdAnswer.Available, true)]
    [InlineData(AdAnswer.NoAd, false)]
    [InlineData(AdAnswer.NoNetwork, false)]
    public void LoadAd_SetsReadyOnlyWithAToken(AdAnswer answer, bool ready)
    {
        var world = new AdWorld();
        world.Provider.NextAnswer = answer;
        var manager = world.Tapligh();
        // Starts from true so that a failed load has to clear the flag; a flag merely left alone
        // would fail the last two rows.
        manager.isAdReady = true;

        manager.loadAd();

        Assert.Equal(ready, manager.isAdReady);
        Assert.Equal(ready, TaplighManager.IsAdReady);
        // The click is recorded whatever the provider answers.
        Assert.Equal(["ClickedOnAdButton"], world.Analytics.Events);
    }

    [Fact]
    public void FullViewThroughTheProvider_ReachesTheResultListener()
    {
        var world = new AdWorld();
        world.Scenes.ActiveScene = "Gameplay";
        var manager = world.Tapligh();
        manager.loadAd();

        manager.showAd();
        // The result arrives through the listener here, not by a direct OnShowResult call, so this
        // covers the wiring between provider and manager.
        world.Provider.Finish(completed: true, rewarded: true);

        Assert.Equal(["buttons off", "hide video", "double", "buttons on"], world.Scenes.Calls);
    }

    [Fact]
    public void ShowWithoutALoadedAd_FailsAndLeavesTheButtonsOn()
    {
        var world = new AdWorld();
        world.Scenes.ActiveScene = "Gameplay";
        var manager = world.Tapligh();

        // No Finish follows: the failure comes back within showAd itself, and the buttons it
        // turned off must be on again with nothing doubled.
        manager.showAd();

        Assert.Equal(["buttons off", "hide video", "buttons on"], world.Scenes.Calls);
    }
}
