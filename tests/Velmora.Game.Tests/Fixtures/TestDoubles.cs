/*
 * In-memory doubles for the game's credentials, content, server, clock, audio, analytics, toasts
 * and coin display. A test passes one to the code under test, then reads back what was stored,
 * listed or counted; the lists keep call order, so sequences can be compared as well as contents.
 * State belongs to the instance, so a new double starts empty. Nothing here calls back by itself:
 * a server reply arrives only when the test invokes the kept completion.
 */
using Velmora.Engine.Audio;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Device;
using Velmora.Game.Web;

namespace Velmora.Game.Tests.Fixtures;

public sealed class MemoryCredentials : ICredentialStore
{
    public string? Password { get; private set; }
    public string? ReadPassword() => Password;
    public void WritePassword(string? password) => Password = password;
    public void Clear() => Password = null;
}

/// <summary>Content files held as texts, addressed like the shipped ones ("Levels/cookie-levels-fa").</summary>
public sealed class MemoryContent : IContentSource
{
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);
    public List<string> Opened { get; } = [];

    /// <summary>
    /// The path is noted before the lookup, so Opened also holds paths that had no file, and a
    /// repeated read shows twice. Keys match by exact case; an unknown path gives null, and each
    /// hit gets its own new stream of UTF-8 bytes.
    /// </summary>
    public Stream? Open(string resourcePath)
    {
        Opened.Add(resourcePath);
        return Files.TryGetValue(resourcePath, out var text) ? new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)) : null;
    }
}

public sealed class RecordingServer : IServerGateway
{
    public List<string> Calls { get; } = [];
    /// <summary>
    /// The completion is neither run nor kept, so code that waits for it stays waiting;
    /// GetUserToken does the same.
    /// </summary>
    public void AutoSignup(EnumHelpers.AfterSignUpAction afterSignUp, Action<ServerCallOutcome>? completed = null) => Calls.Add($"AutoSignup:{afterSignUp}");
    public void GetUserToken(Action<ServerCallOutcome>? completed = null) => Calls.Add("GetUserToken");
    public void GetInitialData(bool gotoOnline, Action<ServerCallOutcome>? completed = null)
    {
        Calls.Add($"GetInitialData:{gotoOnline}");
        // Each call overwrites the last, even with null, so only the newest call can be completed.
        // Until the test invokes it, the request counts as still pending.
        InitialDataCompleted = completed;
    }

    /// <summary>The last initial-data call's completion, for a test to end it as the server would.</summary>
    public Action<ServerCallOutcome>? InitialDataCompleted { get; private set; }
}

/// <summary>A tamper-proof clock that writes down the server times it is given.</summary>
public sealed class RecordingTamperProofClock : Velmora.Game.Device.ITamperProofClock
{
    public List<DateTime> ServerTimes { get; } = [];
    /// <summary>
    /// Gives the latest time reported, not the greatest, and it stands still until the next report.
    /// With none reported it follows the machine's clock, and IsTrusted is false.
    /// </summary>
    public DateTime Now => ServerTimes.Count > 0 ? ServerTimes[^1] : DateTime.Now;
    public bool IsTrusted => ServerTimes.Count > 0;
    public void OnServerTime(DateTime serverTime) => ServerTimes.Add(serverTime);
}

public sealed class RecordingAudio : IAudioPlayer
{
    public List<string> Played { get; } = [];
    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    /// <summary>
    /// The prefix tells effects from music in the one list: a clip named "tap" gives "shot:tap"
    /// here and "music:tap" below. Volume scale and looping are not written down.
    /// </summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f) => Played.Add($"shot:{clip.Name}");
    public void PlayMusic(SoundClip clip, bool loop = true) => Played.Add($"music:{clip.Name}");
    public void StopMusic() => Played.Add("stopMusic");
    public void StopAll() => Played.Add("stopAll");
}

public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = [];
    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? data = null) => Events.Add(name);
    /// <summary>
    /// Errors share the list with custom events, told apart by the "error:" prefix, so their
    /// relative order can be checked.
    /// </summary>
    public void ErrorEvent(string message) => Events.Add("error:" + message);
}

public sealed class RecordingToasts : IToastService
{
    public List<string> Shown { get; } = [];
    public void Show(string text) => Shown.Add(text);
}

public sealed class CountingCoinDisplay : ICoinDisplay
{
    public int Refreshes { get; private set; }
    public void SetUiElements() => Refreshes++;
}
