using Velmora.Engine.Nodes;

namespace Velmora.Game.Core;

/// <summary>
/// A component the rest of the game reaches through its static <c>instance</c>: the first one woken holds it, and
/// lets go when it is destroyed, so a scene loaded again gets a fresh one and a second copy never steals it.
/// </summary>
public abstract class InstanceComponent<T> : Component where T : InstanceComponent<T>
{
    public static T? instance;

    protected override void Awake() => instance ??= (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
