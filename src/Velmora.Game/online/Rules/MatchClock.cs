namespace Velmora.Game.Online.Rules;

/// <summary>What one frame of the match clock brought.</summary>
[Flags]
public enum ClockEvents
{
    None = 0,
    TimeUp = 1,
    /// <summary>The last seconds began: the tick-tock plays once.</summary>
    TickTock = 2,
    /// <summary>Half a minute left: Haj Zabih comments once.</summary>
    Commentary = 4,
}

/// <summary>The seconds left of a match and the two one-time cues on the way down.</summary>
public sealed class MatchClock
{
    public const float TickTockBelow = 9f;
    public const float CommentaryBelow = 30f;

    public float timerr;
    public bool tiktak;
    public bool zabihtalk;

    public void Reset(float gameTime)
    {
        timerr = gameTime;
        tiktak = zabihtalk = false;
    }

    /// <param name="running">The clock stands still during the tutorial.</param>
    public ClockEvents Tick(float seconds, bool running = true)
    {
        if (running) timerr -= seconds;
        var events = ClockEvents.None;
        if (timerr < 0f)
        {
            timerr = 0f;
            return ClockEvents.TimeUp;
        }
        if (timerr < TickTockBelow && !tiktak)
        {
            tiktak = true;
            events |= ClockEvents.TickTock;
        }
        if (timerr < CommentaryBelow && !zabihtalk)
        {
            zabihtalk = true;
            events |= ClockEvents.Commentary;
        }
        return events;
    }

    /// <summary>The whole seconds shown: rounded up.</summary>
    public int Shown => (int)MathF.Ceiling(timerr);
}
