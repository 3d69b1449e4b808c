using Velmora.Engine.Lines;
using Velmora.Engine.Nodes;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// Holds the one line drawer of the swipe. It lives in the scene's world, under the ring, so the line passes
/// beneath the letter pieces it joins.
/// </summary>
public sealed class FLRManager : Component
{
    public static FLRManager? instance;

    public LineRenderer lineRenderer = null!;

    protected override void Awake()
    {
        instance ??= this;
        lineRenderer = Node.GetComponent<LineRenderer>() ?? Node.AddComponent(new LineRenderer());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
