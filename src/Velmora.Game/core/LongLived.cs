using Velmora.Engine.Nodes;

namespace Velmora.Game.Core;

/// <summary>
/// The rule of the long-lived components (game manager, sound manager, device managers): the first copy becomes
/// the <c>instance</c> and moves to the persistent root so scene loads keep it; a later copy destroys itself.
/// </summary>
public static class LongLived
{
    /// <summary>Makes <paramref name="candidate"/> the instance; false (and its node destroyed) when there already is one.</summary>
    public static bool Claim<T>(ref T? instance, T candidate, Node persistentRoot) where T : Component
    {
        if (instance is not null && !ReferenceEquals(instance, candidate))
        {
            candidate.Node.Destroy();
            return false;
        }
        instance = candidate;
        if (!ReferenceEquals(candidate.Node.Parent, persistentRoot)) persistentRoot.AddChild(candidate.Node);
        return true;
    }

    /// <summary>Clears the instance when <paramref name="leaving"/> is it.</summary>
    public static void Release<T>(ref T? instance, T leaving) where T : Component
    {
        if (ReferenceEquals(instance, leaving)) instance = null;
    }
}
