using System.Collections;
using Velmora.Engine.Sequences;

namespace Velmora.Engine.Nodes;

/// <summary>
/// Behaviour attached to one <see cref="Node"/>. The host calls <see cref="Start"/> once before the first
/// update after the node is in an active scene, then <see cref="Update"/> every frame and
/// <see cref="FixedUpdate"/> every fixed step while the component is enabled and its node active in the
/// hierarchy. <see cref="OnDestroy"/> runs once when the node (or the component) is destroyed; after that
/// no hook of this component runs again.
/// </summary>
public abstract class Component
{
    /// <summary>The node this component is attached to; set by <see cref="Node.AddComponent{T}(T)"/>.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled { get; set; } = true;

    internal bool Started { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Called once, right after the component is attached.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update(float deltaSeconds) { }

    protected internal virtual void FixedUpdate(float fixedDeltaSeconds) { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a timed sequence owned by this component: it runs now up to its first wait and stops for good when
    /// this component or its node is destroyed or the node becomes inactive.
    /// </summary>
    public SequenceHandle StartSequence(IEnumerator sequence) => HostSequences.Start(sequence, this);

    /// <inheritdoc cref="StartSequence(IEnumerator)"/>
    public SequenceHandle StartSequence(IEnumerable sequence) => HostSequences.Start(sequence, this);

    public void StopSequence(SequenceHandle handle) => handle.Stop();

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllSequences() => Node?.Host?.Sequences.StopAll(this);

    private SequenceRunner HostSequences =>
        Node?.Host?.Sequences ?? throw new InvalidOperationException(
            $"{GetType().Name} is not on a node in a tree run by an engine host, so it cannot start a sequence.");
}
