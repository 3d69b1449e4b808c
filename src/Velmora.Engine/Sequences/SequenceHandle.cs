namespace Velmora.Engine.Sequences;

/// <summary>Refers to one started timed sequence; stays safe to use after the sequence has ended.</summary>
public readonly struct SequenceHandle
{
    private readonly Routine? _routine;
    private readonly int _generation;

    internal SequenceHandle(Routine routine)
    {
        _routine = routine;
        _generation = routine.Generation;
    }

    public bool IsRunning => _routine is not null && _routine.Generation == _generation && !_routine.IsStopped;

    /// <summary>Stops the sequence where it is; it never resumes. Does nothing once it has ended.</summary>
    public void Stop()
    {
        if (IsRunning) _routine!.IsStopped = true;
    }
}
