/*
 * Plays a house ad inside an engine host and checks when it can be closed, when it pays and who
 * hears the key that closes it. The constructor joins the overlay and the provider through one
 * HouseAdPlayback, so a show asked of the provider appears as nodes under the persistent root.
 * Tests call Show, let time pass with Run, press Escape through the host's input, then read the
 * node tree or the stored result. xUnit makes a new instance for each case, so these fields start
 * fresh.
 */
using Velmora.Desktop.Platform;
using Velmora.Engine.Hosting;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Ui;
using Velmora.Game.Device.Ads;

namespace Velmora.Desktop.Tests.Platform;

public sealed class HouseAdOverlayTests
{
    private readonly EngineHost _host = new();
    private readonly HouseAdPlayback _playback = new();
    private readonly HouseAdProvider _provider;
    /// <summary>
    /// Null until the callback given to ShowAd runs, so null means the show has not ended.
    /// </summary>
    private AdFinishResult? _result;

    public HouseAdOverlayTests()
    {
        HouseAdOverlay.Create(_host.Scenes.PersistentRoot, new UiKit(_host.Gestures, new ArtCache()), _playback, _host.Input);
        _provider = new HouseAdProvider(_playback, () => true);
        _provider.Initialize("key");
    }

    /// <summary>
    /// Relies on RequestAd calling OnAdAvailable before it returns, because the captured ad goes to
    /// ShowAd in the very next statement.
    /// </summary>
    private void Show()
    {
        TapsellAd? ad = null;
        _provider.RequestAd("zone", true, new AdRequestListener
        {
            OnAdAvailable = a => ad = a, OnNoAdAvailable = () => { }, OnError = _ => { }, OnNoNetwork = () => { }, OnExpiring = _ => { },
        });
        _provider.ShowAd(ad!, AdShowOptions.Game, r => _result = r);
    }

    /// <summary>
    /// Run(0.2f) makes two steps, at t = 0 and 0.1; zero seconds make none.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.1f) _host.Step(0.1f);
    }

    /// <summary>
    /// Looked up anew at each read, since the overlay may replace the card; Single throws if there
    /// is none or more than one.
    /// </summary>
    private Node Content => _host.Scenes.PersistentRoot.Children.Single(n => n.Name == "HouseAd").Children.Single(n => n.Name == "Content");

    [Theory]
    [InlineData(2f, false)]   // Escape during the countdown: closed early, no reward
    [InlineData(5.5f, true)]  // after it: the reward is taken
    public void Escape_ClosesTheShow_PayingOnlyAfterTheCountdown(float watched, bool paid)
    {
        Show();
        Run(watched);
        Assert.True(Content.Active);

        _host.Input.KeyDown(Key.Escape);
        Run(0.2f);

        // A null result fails the pattern too, so the paid case needs a result with both flags
        // set.
        Assert.Equal(paid, _result is { completed: true, rewarded: true });
        Assert.False(Content.Active);
    }

    [Fact]
    public void APaletteChosenSinceTheLastShow_RebuildsTheCardInItsColours()
    {
        Show();
        Run(1f);
        var first = Content;
        _host.Input.KeyDown(Key.Escape);
        Run(0.2f);
        Show();
        Run(0.2f);
        Assert.Same(first, Content);   // the same colours: the card is kept
        _host.Input.KeyDown(Key.Escape);
        Run(0.2f);

        try
        {
            ColourScheme.instance = ColourScheme.For(Game.Core.Profile.ColourPalette.Standard, highContrast: true);
            Show();
            Run(0.2f);
            Assert.NotSame(first, Content);
            Assert.True(first.IsDestroyed);
        }
        finally
        {
            // The scheme is static and outlives this instance; left changed, it would colour the
            // cards of later tests.
            ColourScheme.instance = ColourScheme.Standard;
        }
    }

    [Fact]
    public void Escape_ThatClosesTheShow_ReachesNoScreenBelow()
    {
        var heard = new List<Key>();
        _host.Input.KeyPressed += heard.Add;
        Show();
        Run(1f);

        _host.Input.KeyDown(Key.Escape);
        Run(0.2f);
        Assert.Empty(heard);

        _host.Input.KeyDown(Key.Escape);   // with the ad gone, the key is the screens' again
        Assert.Equal([Key.Escape], heard);
    }

    [Fact]
    public void RewardButton_AppearsOnlyWhenTheCountdownIsOver()
    {
        Show();
        Run(1f);
        var reward = Content.Children.Single(n => n.Name == "Reward");
        Assert.False(reward.Active);

        // With the first second this makes 5.5 seconds, as in the paid Escape case, yet the result
        // stays null: the end of the countdown does not close the show.
        Run(4.5f);

        Assert.True(reward.Active);
        Assert.Null(_result);
    }
}
