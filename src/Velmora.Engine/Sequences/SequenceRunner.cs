using System.Collections;
using Velmora.Engine.Nodes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Sequences;

/// <summary>
/// Runs timed sequences: iterators that yield <see cref="Wait"/>s (or <c>null</c> for the next frame, or a nested
/// <see cref="IEnumerator"/> to run it to its end first). A sequence runs at once up to its first wait, then resumes
/// during <see cref="Update"/>, once per frame on the main thread. A sequence started for a component stops when
/// that component or its node is destroyed or the node becomes inactive.
/// </summary>
public sealed class SequenceRunner(GameClock clock)
{
    private readonly List<Routine> _running = new();
    private readonly Stack<Routine> _pool = new();

    public int RunningCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _running.Count; i++)
                if (!_running[i].IsStopped) count++;
            return count;
        }
    }

    /// <summary>Starts <paramref name="sequence"/>, running it now up to its first wait.</summary>
    /// <param name="owner">The component whose life bounds the sequence; null for one that runs until it ends.</param>
    public SequenceHandle Start(IEnumerator sequence, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var routine = _pool.Count > 0 ? _pool.Pop() : new Routine();
        routine.Owner = owner;
        routine.Frames.Push(sequence);
        _running.Add(routine);
        var handle = new SequenceHandle(routine);
        if (routine.OwnerGone) routine.IsStopped = true;
        else Advance(routine);
        return handle;
    }

    /// <summary>Starts an iterator method declared as <c>IEnumerable</c>, such as <c>IEnumerable&lt;Wait&gt;</c>.</summary>
    public SequenceHandle Start(IEnumerable sequence, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        return Start(sequence.GetEnumerator(), owner);
    }

    public void Stop(SequenceHandle handle) => handle.Stop();

    /// <summary>Stops every sequence started for <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (ReferenceEquals(_running[i].Owner, owner)) _running[i].IsStopped = true;
    }

    public void StopAll()
    {
        for (int i = 0; i < _running.Count; i++) _running[i].IsStopped = true;
    }

    /// <summary>Resumes every sequence whose wait is over. Sequences started meanwhile wait for the next frame.</summary>
    public void Update()
    {
        long frame = clock.FrameCount;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (routine.IsStopped) continue;
            if (routine.OwnerGone)
            {
                routine.IsStopped = true;
                continue;
            }
            if (frame > routine.WaitFrame && WaitIsOver(routine)) Advance(routine);
        }
        Sweep();
    }

    private bool WaitIsOver(Routine routine)
    {
        switch (routine.WaitKind)
        {
            case WaitKind.Scaled:
                routine.WaitRemaining -= clock.DeltaTime;
                return routine.WaitRemaining <= TimeTolerance;
            case WaitKind.Unscaled:
                routine.WaitRemaining -= clock.UnscaledDeltaTime;
                return routine.WaitRemaining <= TimeTolerance;
            case WaitKind.Until:
                return routine.WaitCondition!();
            default:
                return true;
        }
    }

    // frame times summed in floats drift by a few millionths; a wait of 0.3 s at 0.1 s frames still ends on the third
    private const double TimeTolerance = 1e-5;

    private void Advance(Routine routine)
    {
        while (true)
        {
            var current = routine.Frames.Peek();
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch
            {
                // a failing sequence ends; the error still surfaces to whoever drives the frame
                routine.IsStopped = true;
                throw;
            }
            if (routine.IsStopped) return;
            if (!moved)
            {
                routine.Frames.Pop();
                (current as IDisposable)?.Dispose();
                if (routine.Frames.Count == 0)
                {
                    routine.IsStopped = true;
                    return;
                }
                continue;
            }

            switch (current.Current)
            {
                case null:
                    BeginWait(routine, Wait.NextFrame);
                    return;
                case Wait wait:
                    BeginWait(routine, wait);
                    return;
                case IEnumerator nested:
                    routine.Frames.Push(nested);
                    continue;
                case var other:
                    routine.IsStopped = true;
                    throw new InvalidOperationException(
                        $"A timed sequence yielded a {other.GetType().Name}; yield a Wait, null or a nested IEnumerator.");
            }
        }
    }

    private void BeginWait(Routine routine, Wait wait)
    {
        routine.WaitKind = wait.Kind;
        routine.WaitRemaining = wait.Duration;
        routine.WaitCondition = wait.Condition;
        routine.WaitFrame = clock.FrameCount;
    }

    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsStopped)
            {
                routine.Reset();
                _pool.Push(routine);
            }
            else _running[kept++] = routine;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
