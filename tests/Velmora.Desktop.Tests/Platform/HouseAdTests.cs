/*
 * Checks the ad countdown and the provider that hands out ads, without any user interface.
 * Playback is started with a callback and moved on by Tick; the callback fires when the player
 * closes the ad or takes the reward. The provider must be initialised first, answers a request
 * through a listener, and then shows the ad it handed out, once for each handle.
 */
using Velmora.Desktop.Platform;
using Velmora.Game.Device.Ads;

namespace Velmora.Desktop.Tests.Platform;

public sealed class HouseAdTests
{
    [Theory]
    // seconds watched, then the player's action, expected outcome ("" = still showing)
    [InlineData(0f, "close", "closed early")]
    [InlineData(4.9f, "close", "closed early")]
    [InlineData(4.9f, "reward", "")]               // the reward button is not there yet
    [InlineData(5f, "reward", "paid")]
    [InlineData(7f, "close", "paid")]              // the back key after the end takes the reward too
    [InlineData(7f, "none", "")]                   // a finished countdown waits for the player
    public void Playback_PaysOnlyAfterTheCountdown(float watched, string action, string outcome)
    {
        var playback = new HouseAdPlayback();
        AdFinishResult? result = null;
        playback.Start(new TapsellAd("house-1", "zone"), r => result = r);

        // Splitting the time shows that ticks add up: 4.9 seconds arrive as 2.45 twice and still
        // fall short of the 5 needed.
        playback.Tick(watched / 2f);
        playback.Tick(watched / 2f);
        if (action == "close") playback.Close();
        else if (action == "reward") playback.TakeReward();

        // Mixed flags, such as completed without a reward, become "other" and match no row, so
        // they fail the test.
        string seen = result switch
        {
            null => "",
            { completed: true, rewarded: true } => "paid",
            { completed: false, rewarded: false } => "closed early",
            _ => "other",
        };
        Assert.Equal(outcome, seen);
        // The ad stays on show exactly as long as no result was given; an early "reward" changes
        // neither.
        Assert.Equal(result is null, playback.IsShowing);
        if (result is not null) Assert.Equal("house-1", result.adId);
    }

    [Fact]
    public void Countdown_ShowsWholeSeconds()
    {
        var playback = new HouseAdPlayback();
        playback.Start(TapsellAd.Empty, _ => { });
        var shown = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // Read before the tick, so the list starts at 5. The fifth tick uses up the last
            // second and leaves the ad closable but not closed.
            shown.Add(playback.SecondsShown);
            playback.Tick(1f);
        }
        Assert.Equal([5, 4, 3, 2, 1], shown);
        Assert.Equal(HouseAdState.Closable, playback.State);
    }

    /// <summary>
    /// Writes each callback down as a word in order of arrival, so one comparison catches a wrong,
    /// missing or extra answer.
    /// </summary>
    private sealed class Answers
    {
        public List<string> Heard { get; } = [];
        public TapsellAd? Ad { get; private set; }

        /// <summary>
        /// Builds a new listener at each read, but they all write to the same Heard and Ad.
        /// </summary>
        public AdRequestListener Listener => new()
        {
            OnAdAvailable = ad => { Ad = ad; Heard.Add("available"); },
            OnNoAdAvailable = () => Heard.Add("no ad"),
            OnError = e => Heard.Add("error: " + e),
            OnNoNetwork = () => Heard.Add("no network"),
            OnExpiring = _ => Heard.Add("expiring"),
        };
    }

    /// <summary>
    /// In the first row showing would be possible, yet the missing initialisation decides the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(false, true, "error: not initialised")]
    [InlineData(true, false, "no ad")]
    [InlineData(true, true, "available")]
    public void Request_AnswersLikeAnSdk(bool initialized, bool canShow, string heard)
    {
        var provider = new HouseAdProvider(new HouseAdPlayback(), () => canShow);
        if (initialized) provider.Initialize("key");
        var answers = new Answers();

        provider.RequestAd("zone", true, answers.Listener);

        Assert.Equal([heard], answers.Heard);
    }

    [Fact]
    public void Show_WithAUsedOrUnknownHandle_FailsAtOnceWithoutReward()
    {
        var playback = new HouseAdPlayback();
        var provider = new HouseAdProvider(playback, () => true);
        provider.Initialize("key");
        var answers = new Answers();
        provider.RequestAd("zone", true, answers.Listener);
        var results = new List<AdFinishResult>();

        // Uses up the handle and starts the ad; it adds no result, since the ad is still running.
        provider.ShowAd(answers.Ad!, AdShowOptions.Game, results.Add);
        provider.ShowAd(answers.Ad!, AdShowOptions.Game, results.Add);          // the same handle again
        // This id was never handed out by the provider, so a made-up ad object must not start a
        // show.
        provider.ShowAd(new TapsellAd("forged", "zone"), AdShowOptions.Game, results.Add);

        // The two results belong to the second and third calls. The first ad goes on, undisturbed
        // by the refusals.
        Assert.Equal(2, results.Count);
        Assert.All(results, r => Assert.False(r.completed || r.rewarded));
        Assert.True(playback.IsShowing);
    }
}
