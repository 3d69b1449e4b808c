using Velmora.Game.Device.Ads;

namespace Velmora.Desktop.Platform;

public enum HouseAdState { Idle, Counting, Closable }

/// <summary>
/// The desktop's rewarded "video": a countdown that must run out before the reward can be taken. Closing it
/// early (the back key) ends the show without a reward, as a real rewarded ad does. Main thread only.
/// </summary>
public sealed class HouseAdPlayback
{
    public const float CountdownSeconds = 5f;

    private TapsellAd _ad = TapsellAd.Empty;
    private Action<AdFinishResult>? _onFinished;

    public HouseAdState State { get; private set; } = HouseAdState.Idle;

    /// <summary>Seconds left before the reward can be taken; 0 once it can.</summary>
    public float Remaining { get; private set; }

    /// <summary>Whole seconds shown on the countdown (5, 4, … 1).</summary>
    public int SecondsShown => (int)MathF.Ceiling(Remaining);

    public bool IsShowing => State != HouseAdState.Idle;

    /// <summary>Starts a show; false (and nothing reported) when one is already running.</summary>
    public bool Start(TapsellAd ad, Action<AdFinishResult> onFinished)
    {
        if (IsShowing) return false;
        (_ad, _onFinished, Remaining, State) = (ad, onFinished, CountdownSeconds, HouseAdState.Counting);
        return true;
    }

    public void Tick(float seconds)
    {
        if (State != HouseAdState.Counting || seconds <= 0f) return;
        Remaining = MathF.Max(0f, Remaining - seconds);
        if (Remaining == 0f) State = HouseAdState.Closable;
    }

    /// <summary>The reward button, shown only once the countdown is over.</summary>
    public void TakeReward()
    {
        if (State == HouseAdState.Closable) Finish(completed: true, rewarded: true);
    }

    /// <summary>The back key: closes at any time; before the end it pays nothing.</summary>
    public void Close()
    {
        if (State == HouseAdState.Counting) Finish(completed: false, rewarded: false);
        else if (State == HouseAdState.Closable) Finish(completed: true, rewarded: true);
    }

    private void Finish(bool completed, bool rewarded)
    {
        var (ad, report) = (_ad, _onFinished);
        (_ad, _onFinished, Remaining, State) = (TapsellAd.Empty, null, 0f, HouseAdState.Idle);
        report?.Invoke(new AdFinishResult(ad.adId, ad.zoneId, completed, rewarded));
    }
}
