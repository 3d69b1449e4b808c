using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Online.Rules;

namespace Velmora.Game.Online;

/// <summary>The match clock: counts the match time down, cues the last seconds and ends the match at zero.</summary>
public sealed class TimerScript(OnlineGameplayScripts gameplay, EngineHost host) : InstanceComponent<TimerScript>
{
    public const float CommentaryVolume = 4f;

    public readonly MatchClock clock = new();
    public NumberText timerText = null!;
    /// <summary>Busy panel while the result travels to the server.</summary>
    public Node finishLoading = null!;
    public Node finishPopup = null!;

    /// <summary>Raised once the match time is up and the record is handed to the server.</summary>
    public event Action? TimeUp;

    public float timerr => clock.timerr;
    public bool tiktak => clock.tiktak;
    public bool zabihtalk => clock.zabihtalk;

    /// <summary>The match screen is shown: a full match time again.</summary>
    public void Shown()
    {
        clock.Reset(OnlineGameplayScripts.GameTime);
        ShowTime();
    }

    public void HideFinishing() => finishLoading.Active = false;

    protected override void Update(float deltaSeconds)
    {
        if (gameplay.isPause) return;
        // flags are tested by hand: HasFlag would box the value every frame
        var events = clock.Tick(host.Clock.UnscaledDeltaTime, running: !gameplay.isTutorial);
        if ((events & ClockEvents.TimeUp) != 0)
        {
            ShowTime();
            finishLoading.Active = true;
            gameplay.FinishMatch();
            TimeUp?.Invoke();
            return;
        }
        if ((events & ClockEvents.TickTock) != 0)
        {
            SoundManager.instance?.PlaySound(SoundManager.sounds.online_ticktack_sfx);
            timerText.Node.TweenPunchScale(new System.Numerics.Vector2(0.25f), 0.6f).SetLoops(8);
        }
        if ((events & ClockEvents.Commentary) != 0)
        {
            if (gameplay.playerScore < gameplay.opponentScore) SoundManager.instance?.PlayRedZabihClip(CommentaryVolume);
            else SoundManager.instance?.PlayGreenZabihClip(CommentaryVolume);
        }
        ShowTime();
    }

    private void ShowTime() => timerText.Value = clock.Shown;
}
