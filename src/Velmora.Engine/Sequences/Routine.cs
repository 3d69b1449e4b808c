using System.Collections;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Sequences;

/// <summary>The state of one running timed sequence; pooled by its <see cref="SequenceRunner"/>.</summary>
internal sealed class Routine
{
    /// <summary>The running iterator on top, the ones waiting for it to finish beneath.</summary>
    public Stack<IEnumerator> Frames { get; } = new();

    public Component? Owner { get; set; }

    public int Generation { get; private set; }

    public bool IsStopped { get; set; }

    public WaitKind WaitKind { get; set; }

    public double WaitRemaining { get; set; }

    public Func<bool>? WaitCondition { get; set; }

    /// <summary>Frame in which the current wait began; the wait cannot end in that same frame.</summary>
    public long WaitFrame { get; set; }

    public bool OwnerGone => Owner is not null && (Owner.IsDestroyed || Owner.Node is null || Owner.Node.IsDestroyed ||
                                                   !Owner.Node.ActiveInHierarchy);

    public void Reset()
    {
        Generation++;
        while (Frames.Count > 0)
            if (Frames.Pop() is IDisposable disposable) disposable.Dispose();
        Owner = null;
        IsStopped = false;
        WaitKind = WaitKind.NextFrame;
        WaitRemaining = 0;
        WaitCondition = null;
        WaitFrame = 0;
    }
}
