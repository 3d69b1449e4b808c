using System.Collections.Concurrent;

namespace Velmora.Engine.Hosting;

/// <summary>Hands work from worker threads back to the main thread; the host drains it once per frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    /// <summary>Safe from any thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _pending.Enqueue(action);
    }

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        if (_pending.IsEmpty) return;
        int count = _pending.Count;
        for (int i = 0; i < count && _pending.TryDequeue(out var action); i++) action();
    }
}
