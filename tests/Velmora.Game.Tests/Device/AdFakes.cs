/*
 * Provides recording fakes for the rewarded-video managers, so that a test can act as the ad SDK.
 * AdWorld hands its fakes to a new TapsellManager or TaplighManager; the test sets NextAnswer
 * before an ad is requested, ends the show with Finish and then reads what was recorded. The
 * managers are held in static instance fields, so tests that use them belong in the collection
 * declared at the end, which keeps them from running in parallel.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Device.Ads;
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Device;

public enum AdAnswer { Available, NoAd, Error, NoNetwork, Expiring }

/// <summary>An SDK that answers requests as told and holds each show until the test finishes it.</summary>
public sealed class ScriptedAdProvider : IRewardedVideoProvider
{
    private int _served;

    /// <summary>
    /// Stays in force for later requests until a test changes it.
    /// </summary>
    public AdAnswer NextAnswer { get; set; } = AdAnswer.Available;
    public int Requests { get; private set; }
    public string? InitializedWith { get; private set; }
    public Action<AdFinishResult>? PendingShow { get; private set; }
    public AdShowOptions? LastOptions { get; private set; }

    public void Initialize(string key) => InitializedWith = key;

    public void RequestAd(string zoneId, bool isCached, AdRequestListener listener)
    {
        Requests++;
        // The number goes up even when the answer carries no ad, so the ids match the request
        // count: ad1, ad2 and so on.
        var ad = new TapsellAd("ad" + ++_served, zoneId);
        switch (NextAnswer)
        {
            case AdAnswer.Available: listener.OnAdAvailable(ad); break;
            case AdAnswer.NoAd: listener.OnNoAdAvailable(); break;
            case AdAnswer.Error: listener.OnError("boom"); break;
            case AdAnswer.NoNetwork: listener.OnNoNetwork(); break;
            case AdAnswer.Expiring: listener.OnExpiring(ad); break;
        }
    }

    /// <summary>Shows of an empty handle fail inside the call, as the desktop's house ad does.</summary>
    public void ShowAd(TapsellAd ad, AdShowOptions options, Action<AdFinishResult> onFinished)
    {
        (PendingShow, LastOptions) = (onFinished, options);
        // The callback is stored before this, so PendingShow stays set even after a show that
        // failed at once.
        if (ad.IsEmpty) onFinished(new AdFinishResult("", "", false, false));
    }

    /// <summary>
    /// Needs a show to have started, otherwise PendingShow is null and this throws. It is not
    /// cleared afterwards, so a second call reports a second result.
    /// </summary>
    public void Finish(bool completed, bool rewarded) =>
        PendingShow!(new AdFinishResult("ad", "zone", completed, rewarded));
}

/// <summary>Writes down what the managers do to the screens.</summary>
public sealed class RecordingVideoScenes : IRewardedVideoScenes
{
    public List<string> Calls { get; } = [];
    public string ActiveScene { get; set; } = "MainMenu";
    public void EnableFinishButtons(bool isActive) => Calls.Add(isActive ? "buttons on" : "buttons off");
    public void HideGameplayVideoButton() => Calls.Add("hide video");
    public void DoublePrize() => Calls.Add("double");
    public void OpenVideoRewardClaim(int coins, string text) => Calls.Add($"claim {coins}:{text}");
}

public sealed class RecordingLog : IInfoLog
{
    public List<string> Lines { get; } = [];
    public void Info(string line) => Lines.Add(line);
}

/// <summary>One ad manager's world: provider, screens, analytics and log, all recorded.</summary>
public sealed class AdWorld
{
    public ScriptedAdProvider Provider { get; } = new();
    public RecordingVideoScenes Scenes { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingLog Log { get; } = new();
    public SceneManager SceneManager { get; } = new();

    /// <summary>
    /// Each read builds a new object around the same fakes, so the recordings stay in one place.
    /// </summary>
    public RewardedVideoServices Services => new()
    {
        Provider = Provider, Analytics = Analytics, Scenes = Scenes, SceneManager = SceneManager, Log = Log,
    };

    public TapsellManager Tapsell()
    {
        // The static field outlives a test, so it is cleared before the new manager is added.
        TapsellManager.instance = null;
        return new Node("Tapsell").AddComponent(new TapsellManager(Services));
    }

    public TaplighManager Tapligh()
    {
        TaplighManager.instance = null;
        return new Node("Tapligh").AddComponent(new TaplighManager(Services));
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdManagerCollection
{
    public const string Name = "ad managers";
}
